using Dorvalo.Entity;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu.Events;

using DorvaloAPI;

/// <summary>
/// The card of the server's timed event on the main panel: the running one with the time to its end, else the next
/// one with the time to its start, else the look of a card without an event.
/// </summary>
public sealed class EventsManager : Behaviour
{
    public const string NoEventTitle = "رویدادها";

    /// <summary>By look: 0 while the card can be entered, 1 otherwise.</summary>
    public required Sprite[] frames;
    public required Sprite[] buttons;
    public required EventData eventData;

    public string lbTittle = "";
    public EventGame? eventGame;

    /// <summary>Why the player may not enter.</summary>
    public string? err;

    Routine? countdown;

    /// <summary>The views of the card.</summary>
    public sealed class EventData
    {
        public required Picture frame;
        public required Picture tittleBtn;
        public required TextWidget title;
        public required TextWidget descriptionTime;
        public required TextWidget endTime;
        public required TextWidget entryFee;
        public required TextWidget prize;
        public required Node prizeFrame;
        public required Node timerFrame;
        public required Node snakeOn;
        public required Node noEvent;
        public required Node snakeOff;
        public required Button eventButton;

        /// <summary>Asks the player to update the game before entering.</summary>
        public required Node updateNotif;
        public required Button leaderboardButton;
        public required Button LockBtn;
        public required Node lockIcon;
        public required GrayoutEffect[] grayoutEffects;

        /// <summary>The event that a click and the event's table use.</summary>
        public EventGame? evGame;
    }

    static DateTime Now => MainApi.CurrentUtc;

    public void SetEvent(IReadOnlyList<EventGame> events)
    {
        if (events.FirstOrDefault(game => game.startDate < Now && Now < game.finishDate) is { } running)
        {
            InitEvent(running, isActive: true);
            return;
        }

        if (events.FirstOrDefault(game => game.showDate < Now && Now < game.startDate) is { } upcoming)
        {
            InitEvent(upcoming, isActive: false);
            return;
        }

        countdown?.Stop();
        eventGame = null;
        SetDefault(false);

        // The table of an event that has ended stays in reach until the event expires; its heading says so.
        eventData.evGame = events.LastOrDefault(game => game.finishDate < Now && Now < game.expiryDate);
        eventData.leaderboardButton.Active = eventData.evGame is { haveLeaderBoard: true };

        // Nothing counts down on this look, yet the list may already hold what comes next.
        var next = events
            .SelectMany(game => (DateTime[])[game.showDate, game.startDate, game.finishDate, game.expiryDate])
            .Where(moment => moment > Now)
            .DefaultIfEmpty()
            .Min();
        if (next != default && IsRunning)
            countdown = StartRoutine(RereadAt(next));
    }

    public void SetEventPermission()
    {
        try
        {
            if (eventGame == null || eventGame.isAvailabe(UserDataManager.getMyUserData()!, out err))
                return;

            eventData.snakeOff.Active = eventData.snakeOn.Active = false;
            eventData.lockIcon.Active = eventData.LockBtn.Active = true;
            foreach (var effect in eventData.grayoutEffects)
                effect.GrayOut = true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The event's conditions could not be read: {exception.Message}");
        }
    }

    public void InitEvent(EventGame game, bool isActive)
    {
        eventGame = game;
        SetDefault(isActive);
        if (VersionText.Compare(game.minVersion, Device.AppVersion) > 0)
        {
            SetDefault(false);
            eventData.updateNotif.Active = true;
            eventData.snakeOff.Active = false;
            return;
        }

        var table = game.roomData?.match;
        eventData.title.Text = game.title ?? "";
        lbTittle = game.leaderBoardTitle ?? "";
        eventData.entryFee.Text = $" ورودی {table?.enterFee}";
        eventData.prize.Text = $" جایزه {table?.prize}";
        DateTime end;
        if (isActive)
        {
            eventData.leaderboardButton.Active = game.haveLeaderBoard;
            eventData.descriptionTime.Text = "زمان باقیمانده تا پایان رویداد";
            end = game.finishDate;
        }
        else
        {
            eventData.leaderboardButton.Active = false;
            eventData.prizeFrame.Active = eventData.timerFrame.Active = true;
            eventData.noEvent.Active = false;
            eventData.descriptionTime.Text = "زمان باقیمانده تا آغاز رویداد";
            end = game.startDate;
        }

        countdown?.Stop();
        if (IsRunning)
            countdown = StartRoutine(Countdown.Until(end, eventData.endTime, Span, Reread, shows: SpanShows));
        eventData.evGame = game;
    }

    public void SetDefault(bool active)
    {
        var look = active ? 0 : 1;
        (eventData.frame.Sprite, eventData.tittleBtn.Sprite) = (frames[look], buttons[look]);
        eventData.updateNotif.Active = false;
        eventData.eventButton.Interactable = active;
        eventData.prizeFrame.Active = eventData.timerFrame.Active = eventData.snakeOn.Active = active;
        eventData.snakeOff.Active = eventData.noEvent.Active = !active;
        eventData.leaderboardButton.Active = eventData.lockIcon.Active = eventData.LockBtn.Active = false;
        foreach (var effect in eventData.grayoutEffects)
            effect.GrayOut = false;
        if (!active)
            eventData.title.Text = NoEventTitle;
    }

    public void onClick()
    {
        if (eventData.evGame is not { roomData.match: { } table } game)
            return;

        var menu = MenuPages.Shell;
        if (UserDataManager.getMyUserData()!.gem < table.enterFee)
        {
            menu.OfferShop();
            return;
        }

        menu.BlockTouch();
        menu.AwaitSearch(table);
        AnalyticsHandler.SelectTable(table);
        MatchFindingApi.Instance.sendMatchRequest(
            null,
            game.id,
            (error, search) => OnAnswer(menu, table, error, search)
        );
    }

    public void ShowInfo() => MenuPages.Shell.ShowInfoNotice(err, eventData.LockBtn.WorldCentre, 3, 50, true);

    /// <summary>The update badge leads nowhere: the store's page is the player's business.</summary>
    public void UpdateLink() { }

    /// <summary>Remembers that the player has seen a running event.</summary>
    public void CheckScale()
    {
        if (eventData.evGame is { roomData.match: { } table } game && game.startDate < Now && Now < game.finishDate)
            Settings.SetInt($"{table.id}", 1);
    }

    /// <summary>Two days, three hours and four minutes read as such; under a day, as a clock.</summary>
    public static string Span(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days}  روز و {left.Hours} ساعت و {left.Minutes}دقیقه " : Countdown.AsClock(left);

    static TimeSpan SpanShows(TimeSpan left) => left.Days > 0 ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(1);

    protected override void OnEnable()
    {
        SetEvent(DorvaloAPI.Instance.eventGames);
        SetEventPermission();
    }

    IEnumerable<Wait> RereadAt(DateTime moment)
    {
        while (Now < moment)
            yield return Wait.Seconds(0.5f);
        Reread();
    }

    void Reread()
    {
        SetEvent(DorvaloAPI.Instance.eventGames);
        SetEventPermission();
    }

    void OnAnswer(MenuManager menu, Entity.Match table, RPCError? error, MatchRequestResponse? search)
    {
        if (menu.IsDestroyed)
            return;

        if (error == null && search is { res: true })
        {
            AnalyticsHandler.GameEvent($"{table.id}");

            // The server names the match that it has found for the event.
            menu.FollowSearch(search, table, shown: search.match);

            // The second pass recognises a partner who was listed before the player.
            AbstractGameTerminal.terminal?.updateState(search);
            return;
        }

        var reason = error?.message ?? search?.msg;
        if (!string.IsNullOrEmpty(reason))
            Dialog.OpenDefault(Localize.Get(reason));
        menu.PopMenu(menu.WaitingPanelOf(table));
    }
}
