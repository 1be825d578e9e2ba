using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    const int FlyingGems = 5;
    const float FlightSeconds = 1;
    const float Scatter = 0.5f * Stage.WorldUnit;

    /// <summary>Where rewards that have no place of their own come from.</summary>
    static readonly Vector2 rewardSpring = new(0, -2.5f * Stage.WorldUnit);

    public required Node mainCurrencyItem;
    public required Func<Node> gemClaim;

    /// <summary>Its parent is the layer that shows during a fly-in.</summary>
    public required Node gemContainer;

    /// <summary>Its parent is a counter that is laid over the real one while the gems land.</summary>
    public required Node gemTarget;
    public required TextWidget gemCurrencyCount;
    public required Particles gemParticle;
    public required Func<Node> starLeague;
    public required Node starContainer;
    public required Button leagueBtn;
    public required Func<float, float> ease;

    Routine? gemRoutine;
    Routine? counterRoutine;
    Routine? starRoutine;

    /// <summary>The fly-ins under way, and the end actions of those that have not run theirs yet.</summary>
    readonly List<Routine> gemFlights = [];
    readonly List<Action> unlanded = [];

    Node GemLayer => gemContainer.Parent!;

    Node FlyInCounter => gemTarget.Parent!;

    /// <summary>Begins a reward: the counters keep the old total until <see cref="ReleaseGemCount"/>.</summary>
    public static void HoldGemCount() => Me.animationActive = false;

    /// <summary>Ends a reward: the own record raises its events again, and the counters take the new total.</summary>
    public static void ReleaseGemCount()
    {
        Me.animationActive = true;
        Me.triggerCoinChange();
    }

    /// <summary>
    /// Flies a reward into a counter and then releases the gem count, which the caller has held back since its request
    /// by switching the own record's <c>animationActive</c> off.
    /// </summary>
    public void FlyGems(Vector2 start, Node counter, int addedGem)
    {
        if (IsRunning)
            FlyIn(start, counter, addedGem, ReleaseGemCount);
        else
            ReleaseGemCount();
    }

    /// <summary>
    /// Flies gems that the own record holds already into a counter, then releases the gem count and says how many came.
    /// Without a menu to fly them in, it releases and says so at once.
    /// </summary>
    public static void FlyGemsAndTell(Vector2 start, Node? counter, int addedGem)
    {
        if (Instance is { IsRunning: true } menu && counter != null)
            menu.FlyIn(start, counter, addedGem, Landed);
        else
            Landed();

        void Landed()
        {
            ReleaseGemCount();
            Dialog.OpenDefault(Localize.Get("You got {0} gems", addedGem));
        }
    }

    /// <summary>
    /// Flies gems to a counter on the page on screen. A counter that another page covers takes them at once: the gems
    /// would cross that page.
    /// </summary>
    void FlyIn(Vector2 start, Node counter, int addedGem, Action? landed)
    {
        if (stack.TryPeek(out var top) && !Holds(top, counter))
        {
            landed?.Invoke();
            return;
        }

        gemFlights.RemoveAll(flight => !flight.IsRunning);
        gemRoutine = StartRoutine(SpinGem(start, counter.WorldPosition, addedGem, Once(landed)));
        gemFlights.Add(gemRoutine);
    }

    /// <summary>An end action that runs either when the gems are out, or when they are dropped, and only once.</summary>
    Action? Once(Action? landed)
    {
        if (landed == null)
            return null;

        Action once = null!;
        once = () =>
        {
            if (unlanded.Remove(once))
                landed();
        };
        unlanded.Add(once);
        return once;
    }

    /// <summary>
    /// Ends the gems' flight where they are, for a page that covers their counter or for their page closing, and runs
    /// the end actions that are still due, so that the counters show the whole total and nothing stays held.
    /// </summary>
    void DropGems()
    {
        if (!GemLayer.Active && gemFlights.Count == 0 && unlanded.Count == 0)
            return;

        foreach (var flight in gemFlights)
            flight.Stop();
        gemFlights.Clear();
        counterRoutine?.Stop();
        gemContainer.DestroyChildren();
        gemCurrencyCount.Scale = Vector2.One;
        FlyInCounter.Active = GemLayer.Active = false;
        ResetTxtInfo();
        foreach (var landed in unlanded.ToArray())
            landed();
    }

    static bool Holds(Node page, Node node)
    {
        for (Node? above = node; above != null; above = above.Parent)
        {
            if (above == page)
                return true;
        }

        return false;
    }

    /// <param name="p">Runs shortly after the last gem has left.</param>
    public IEnumerable<Wait> SpinGem(Vector2 start, Vector2 target, int addedGem, Action? p)
    {
        Log.Info($"Adding gems: {addedGem}");
        counterRoutine?.Stop();
        ShowCounterAt(target);
        ShowAdded(addedGem, start);

        for (var i = 0; i < FlyingGems; i++)
        {
            var isFirst = i == 0;
            AudioManager.PlayGemCollect(0);
            Launch(gemContainer.Add(gemClaim()), start, gemTarget, () => LandGem(isFirst ? addedGem : null));
            yield return Wait.Seconds(0.5f);
        }

        p?.Invoke();
    }

    /// <summary>Runs the fly-in counter up through the last <paramref name="count"/> gems, then hides it.</summary>
    public void SetCounter(int count, float duration)
    {
        var total = (int)Me.gem;
        Log.Info($"Counting gems from {total - count}: added {count}, current {Me.gem}, target {total}");
        counterRoutine = StartRoutine(
            CurrencyItem.RunUp(
                gemCurrencyCount,
                gemCurrencyCount,
                total - count,
                total,
                duration,
                () => FlyInCounter.Active = GemLayer.Active = false
            )
        );
    }

    /// <summary>Flies the stars to the league button, when the home page shows it.</summary>
    public void LeagueCelebration(int starNum)
    {
        DropStars();
        if (stack.TryPeek(out var top) && top == main)
            starRoutine = StartRoutine(SpinStar(rewardSpring, starNum, null));
    }

    /// <summary>Ends the stars' flight where they are: a page that covers their button would have them cross it.</summary>
    void DropStars()
    {
        if (starRoutine is not { IsRunning: true })
            return;

        starRoutine.Stop();
        starContainer.DestroyChildren();
        starContainer.Parent!.Active = false;
        ResetTxtInfo();
    }

    /// <param name="p">Never runs.</param>
    public IEnumerable<Wait> SpinStar(Vector2 start, int addedStar, Action? p)
    {
        starContainer.Parent!.Active = true;
        ShowAdded(addedStar, start);
        for (var i = 0; i < addedStar; i++)
        {
            Launch(starContainer.Add(starLeague()), start, leagueBtn, () => Jolt(leagueBtn.Children[0]));
            yield return Wait.Seconds(FlightSeconds);
        }

        starContainer.Parent.Active = false;
    }

    public void ClaimGemr() => FlyIn(rewardSpring, mainCurrencyItem, 300, null);

    public void StopClaimGem()
    {
        gemRoutine?.Stop();
        StopGemSpin();
    }

    public void StopGemSpin() => GemLayer.Active = false;

    public void ShowFakeInfo(Vector2 target)
    {
        ShowCounterAt(target);
        infoTxt.Text = $"{Settings.GetInt(CurrencyItem.StoredGemsKey)}";
    }

    static void Jolt(Node node)
    {
        node.StopTweens();
        node.Scaled(1).PunchScale(0.5f, 0.2f);
    }

    void ShowCounterAt(Vector2 target)
    {
        FlyInCounter.WorldPosition = target;
        FlyInCounter.Active = GemLayer.Active = true;
        gemParticle.WorldPosition = gemTarget.WorldPosition;
    }

    void ShowAdded(int count, Vector2 start) =>
        ShowInfo($"+{count}", count, start + new Vector2(0, Scatter), 2, 80, false);

    void Launch(Node piece, Vector2 start, Node target, Action landed)
    {
        piece.WorldPosition = start + new Vector2(Chance.Between(-Scatter, Scatter), 0);
        StartRoutine(Utils.DoDelayed(0.35f, () => AudioManager.PlayGemCollect(1)));
        piece.MoveToWorld(target.WorldPosition, FlightSeconds).Eased(ease).Then(piece.Destroy + landed);
    }

    void LandGem(int? countUp)
    {
        Jolt(gemTarget);
        StartRoutine(Utils.DoAfterTime(0.1f, () => AudioManager.PlayGemCollect(2)));
        gemParticle.Play();
        if (countUp is { } count)
            SetCounter(count, 2.5f);
    }
}
