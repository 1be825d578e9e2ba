namespace Dorvalo.Game.Match.Cards;

public partial class PlayerInfoUI
{
    public const float smallCardHeight = 280;
    public const float TallCardHeight = 315;

    /// <summary>Seconds that the clock's animation takes at speed 1.</summary>
    public const float timerTime = 10.543f;

    const float BounceOffset = 0.5f;
    const int BounceFrames = 3;

    public float upScaleFactor = 1.1f;
    public Node clockContainer = new();
    public Skeleton? skeletonAnimator;

    /// <summary>Has the triggers "Start15Sec" and "Stop15Sec".</summary>
    public Animator? clockAnimator;

    /// <summary>Throbs by its number "Pulse", the share of the turn that is left.</summary>
    public Animator? timerAnimator;

    public Node warningContainer = new();
    public Picture[] xWarningImage = [];
    public bool animatingWarning;

    Routine? bounce;

    /// <summary>Marks the card as that of the seat to move, or takes the mark away.</summary>
    public void SetInfoActive(bool activate)
    {
        timerIndicator?.Fill = 1;
        if (data.isUnplayable)
            return;

        if (!data.isCurrentUser && TokensHeld > 0)
            DimtokenCardOpp.Active = !activate;
        Cover(!activate);

        // A bounce ends by putting back the scale that it began with.
        bounce?.Stop();
        Node.Scale = new(activate ? upScaleFactor : 1);
        avatarBack.Color = activate ? colors[data.role] : changeColor(colors[data.role]);
        RunClock(activate);
        if (!activate)
            SetWarnningDefault();

        if (data.isCurrentUser)
        {
            if (!activate)
                Log.Info("TimerOff");
            timerAnimator?.Enabled = activate;
            AudioManager.StopTimer();
            return;
        }

        ChangePlayerCardSize(activate ? TallCardHeight : smallCardHeight);
        warningContainer.Active = oppDieContainer.Active = activate;
        if (activate)
            jollyEffect();
    }

    /// <param name="spendTime">Milliseconds, as is the total.</param>
    /// <param name="haveAction">The match waits for a roll or a move.</param>
    public void UpdateTimer(int spendTime, int totalTime, bool haveAction)
    {
        var left = 1 - (float)spendTime / totalTime;
        if (haveAction)
            timerIndicator?.Fill = left;
        if (!data.isCurrentUser)
            return;

        if (haveAction)
            timerAnimator?.SetParameter("Pulse", left);
        else
            timerAnimator?.Enabled = false;
    }

    /// <param name="penalties">The warnings that the seat has left.</param>
    public void UpdateWarnings(int penalties)
    {
        var warnings = Math.Min(xWarningImage.Length - penalties, xWarningImage.Length);
        if (warnings > 0)
            StartRoutine(warningAnimation(warnings));
    }

    public void jollyEffect()
    {
        if (bounce is not { IsRunning: true })
            bounce = StartRoutine(Utils.JollyEffect(Node, BounceOffset, null, BounceFrames));
    }

    /// <summary>Once the match is over no turn runs, and the last mover's clock must not go on behind the result.</summary>
    public void StopClock() => RunClock(false);

    public void dimClock(bool isDimming) =>
        skeletonAnimator?.Find<Picture>()?.Color = Color.White.Shaded(isDimming ? 0.8f : 1);

    void RunClock(bool running)
    {
        clockContainer.Active = running;
        if (running)
            clockAnimator?.Speed = timerTime / Math.Max(1, TurnMilliseconds / 1000);
        clockAnimator?.Trigger(running ? "Start15Sec" : "Stop15Sec");
    }

    void ChangePlayerCardSize(float height) => card.Height = borderImage.Height = height;

    void SetWarnningDefault()
    {
        foreach (var mark in xWarningImage)
            mark.Scale = Vector2.One;
    }

    IEnumerable<Wait> warningAnimation(int warnings)
    {
        const float StampScale = 10;
        animatingWarning = true;
        foreach (var used in xWarningImage[..warnings])
            used.Sprite = Sprite.Load("Art/Board/warning-on");

        var mark = xWarningImage[warnings - 1];
        mark.Scale = new(StampScale);
        yield return Wait.For(Utils.ScaleItem(mark, Vector2.One, 0.3f));
        AudioManager.PlayTimeOutBuzz();
        yield return Wait.For(jollyEffectWarning(warnings));
    }

    IEnumerable<Wait> jollyEffectWarning(int warnings) =>
        Utils.JollyEffect(xWarningImage[warnings - 1], BounceOffset, () => animatingWarning = false, BounceFrames);
}
