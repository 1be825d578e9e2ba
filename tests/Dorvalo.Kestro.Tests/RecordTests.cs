using Kestro.NetworkAdapter.Entities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Kestro.Tests;

public class RecordTests
{
    [Fact]
    public void MissingKeysKeepTheDefaultsAndKeysMatchInAnyCase()
    {
        var user = Read<UserDto>("{}");
        Assert.Equal(("", 0), (user.Name, user.UserReferees.Count));
        Assert.Equal(0, Read<LeadboardUser>("{}").AvatarId);
        Assert.Null(Read<LeadboardUser>("""{"AvatarId":null}""").AvatarId);
        var board = Read<ZumbraLeaderboard>("{}");
        Assert.Equal((0, ""), (board.TopUsers.Count, board.CurrentUser!.Name));
        Assert.Equal(5, Read<PurchaseResult>("""{"coinsbefor":5,"unknown":1}""").CoinsBefor);
        Assert.Equal(9, (int)Read<PackageDto>("""{"Type":9}""").Type);
    }

    [Fact]
    public void DatesAndDurationsTravelAsText()
    {
        var written = JObject.FromObject(
            new UserInfo { validUntil = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc) }
        );
        var options = new MatchMakingOptions { timeout = TimeSpan.FromSeconds(90) };

        Assert.Equal("2026-03-02T09:00:00Z", JsonConvert.SerializeObject(written["validUntil"]).Trim('"'));
        Assert.Equal(JTokenType.Null, written["userTokenExpiry"]!.Type);
        Assert.Equal(
            """{"category":null,"offset":0,"minCount":0,"maxCount":0,"timeout":"00:01:30"}""",
            JsonConvert.SerializeObject(options)
        );
        Assert.Equal(TimeSpan.FromSeconds(90), Read<MatchMakingOptions>("""{"timeout":"00:01:30"}""").timeout);
    }

    [Theory]
    [InlineData(9, 123, 120)]
    [InlineData(9, -123, -120)]
    [InlineData(0, 123, 123)]
    [InlineData(-1, 123, 0)]
    public void ARatingFallsInTheGroupBelowIt(int offset, int mmr, int group) =>
        Assert.Equal(group, new MatchMakingOptions { offset = offset }.GetGroupNumber(mmr));

    [Fact]
    public void APlannedBotJoinsFromItsTimeWhileThereIsRoom()
    {
        var due = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        var bot = new PlannedBot { due = due, maxMatched = 3 };

        Assert.Equal(
            [false, false, true, true],
            new[] { (4, due.AddHours(1)), (3, due.AddTicks(-1)), (3, due), (2, due) }.Select(t =>
                bot.CanApply(t.Item1, t.Item2)
            )
        );
    }

    [Fact]
    public void ATrackersCloneSharesNothingAndIsAPlainTracker()
    {
        var tracker = new PrivateMatchMakingTracker
        {
            id = "t",
            options = new() { category = "c" },
            participants =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(i => new MatchParticipant
                    {
                        userId = $"u{i}",
                        metaData = new() { name = $"n{i}" },
                    }),
            ],
            botUserIds = ["b"],
        };

        var copy = tracker.GetMatchMakingTrackerClone();
        copy.participants![0].metaData!.name = "changed";

        Assert.Equal(typeof(MatchMakingTracker), copy.GetType());
        Assert.Equal(("t", "c", 3), (copy.id, copy.options.category, copy.participants.Count));
        Assert.Equal(["u0", "u1", "u2"], copy.participants.Select(p => p.userId));
        Assert.Equal("n0", tracker.participants[0].metaData!.name);
    }

    static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;
}
