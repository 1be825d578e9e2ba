/*
 * Answers three requests about players: looking up profiles, changing one's name and finishing the
 * tutorial. Register ties each request class to its handler, and the router passes in the asking
 * player's record. Handlers that change that record publish it through PlayerBook before they
 * return the reply.
 */
using System.Text.RegularExpressions;

namespace Dorvalo.LocalServer.Players;

/// <summary>Profile look-ups, renaming and the tutorial's end.</summary>
sealed partial class ProfileRequests(World world)
{
    /// <summary>
    /// The look-ahead keeps the prefix of generated guest names out in any letter case: guest_77
    /// fails, my_guest passes. The \z also rejects a trailing line break, which $ would let
    /// through.
    /// </summary>
    [GeneratedRegex(@"^(?!(?i:guest))[A-Za-z0-9!_]{4,20}\z")]
    private static partial Regex ValidName { get; }

    public static void Register(World world)
    {
        var requests = new ProfileRequests(world);
        world.Requests.On<UserProfileListRequest>(requests.LookUp);
        world.Requests.On<ChangeNameRequest>(requests.Rename);
        world.Requests.On<TutorialPassdMessage>(requests.PassTutorial);
    }

    UserProfileListResult LookUp(MyClientUserData me, UserProfileListRequest request)
    {
        // A null list counts as empty and repeats are answered once. Unknown ids must be dropped
        // here, because Profile throws on them.
        var known = (request.targetUserIds ?? []).Distinct().Where(id => world.Players.Find(id) is not null);
        return new() { data = [.. known.Select(world.Players.Profile)] };
    }

    ChangeNameResult Rename(MyClientUserData me, ChangeNameRequest request)
    {
        var name = request.displayName ?? "";
        // The player's own record is left out of the search, so dragon may become Dragon although
        // the comparison ignores case.
        var problem =
            !ValidName.IsMatch(name) ? "نام کاربری انتخابی صحیح نیست"
            : world.Players.All.Any(other =>
                other != me && name.Equals(other.displayName, StringComparison.OrdinalIgnoreCase)
            )
                ? "این نام را بازیکن دیگری انتخاب کرده است"
            : null;
        if (problem is null)
        {
            me.displayName = name;
            world.Players.Publish(me);
        }

        return new()
        {
            done = problem is null,
            userId = me.UserId,
            displayName = me.displayName,
            msg = problem ?? "نام شما با موفقیت تغییر کرد",
        };
    }

    TutorialPassdMessageResult PassTutorial(MyClientUserData me, TutorialPassdMessage request)
    {
        // The state leaves 0 with the first step above 0, so a repeated message pays no second
        // prize.
        if (me.tutorialState == 0 && request.tuturialStep > 0)
        {
            me.tutorialState = request.tuturialStep;
            world.Players.AddGems(me, world.Shelf.Catalog.tutorialPrize);
        }
        return new();
    }
}
