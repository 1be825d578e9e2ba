namespace Dorvalo.Game.Match.Dice;

using Dorvalo.GameLogic;

/// <summary>
/// The animations of an own die. The stand glides between the base and the place of play from wherever it is, so that
/// any trigger can follow any other; the body hops and squashes on it.
/// </summary>
sealed class DieMotion(PlayerDie die, Node stand, Node body, Node light, Particles dust)
{
    const float BaseScale = 0.66f;
    static readonly Vector2 basePlace = new(0, -26);

    public void Rig()
    {
        (stand.Position, stand.Scale) = (basePlace, new(BaseScale));
        var animator = die.dieAnimator;
        animator[DieTrigger.NewTurn] = Pose(0.4f)
            .Keys(Lift, (0, 0), (0.16f, 60), (0.32f, 0))
            .Keys(Squash, (0, 0), (0.14f, -0.08f), (0.33f, 0.12f), (0.4f, 0))
            .At(0, ComeForward)
            .At(0.4f, Await);
        animator[DieTrigger.AwaitRoll] = Pose(1.5f, loops: true)
            .Keys(Lift, (0.1f + Stagger, 0), (0.3f + Stagger, 30), (0.5f + Stagger, 0))
            .Keys(
                Squash,
                (Stagger, 0),
                (0.1f + Stagger, 0.07f),
                (0.25f + Stagger, -0.04f),
                (0.52f + Stagger, 0.07f),
                (0.66f + Stagger, 0)
            )
            .Keys(Rock, (0.1f + Stagger, 0), (0.24f + Stagger, 7), (0.4f + Stagger, -6), (0.56f + Stagger, 0));
        animator[DieTrigger.Rolling] = Pose(0.1f).At(0, () => Glide(inPlay: true, glow: 0.35f));
        animator[DieTrigger.Playable] = Pose(0.4f).At(0, () => Glide(inPlay: true, glow: 1)).At(0.4f, die.WtoSelect);
        animator[DieTrigger.AwaitChoice] = Pose(1.1f, loops: true)
            .Keys(scale => body.Scale = new(scale), (0, 1), (0.55f, 1.07f), (1.1f, 1))
            .Keys(Lift, (0, 0), (0.55f, 9), (1.1f, 0));
        animator[DieTrigger.Stomp] = Pose(0.62f)
            .Keys(Lift, (0, 0), (0.13f, 70), (0.2f, 0))
            .Keys(Squash, (0, 0), (0.12f, -0.1f), (0.23f, 0.22f), (0.34f, -0.04f), (0.42f, 0))
            .At(0, () => Glide(inPlay: true, glow: 1))
            .At(0.2f, Slam)
            .At(0.62f, Retire);
        animator[DieTrigger.ToBase] = Pose(0.1f).At(0, Retire);
    }

    /// <summary>Seconds by which this die follows its neighbour.</summary>
    float Stagger => 0.14f * die.diceIndex;

    /// <summary>A timeline that starts from an upright body, whatever the last one left.</summary>
    Timeline Pose(float length, bool loops = false) =>
        new Timeline(length) { Loops = loops }.During(
            0,
            length,
            _ => (body.Y, body.Rotation, body.Scale) = (0, 0, Vector2.One)
        );

    void Lift(float height) => body.Y = height;

    void Rock(float degrees) => body.Rotation = degrees;

    void Squash(float amount) => body.Scale = new(1 + amount, 1 - amount);

    /// <summary>A player who comes back to a match in the middle of a turn finds the dice already rolled.</summary>
    bool IsRolled => die.target is { state: GameLogic.Dice.State.WToPlay } && !die.rolling;

    void ComeForward()
    {
        Glide(inPlay: true, glow: 0.7f);
        die.questionMarkObj.Active = !IsRolled;
        if (!IsRolled)
            return;

        die.setValueWithouAnimation(die.target!.currentDieNumbers);
        if (die.hasStrangeNums)
            die.SetStrangeNum(die.target.currentDieNumbers);
    }

    void Await()
    {
        if (IsRolled)
            die.WtoSelect();
        else
            die.ReadyToRoll();
    }

    void Slam()
    {
        dust.Play();
        die.ShakeStomp();
    }

    void Retire()
    {
        die.questionMarkObj.Active = false;
        Glide(inPlay: false, glow: 0);
    }

    void Glide(bool inPlay, float glow)
    {
        stand.StopTweens();
        light.StopTweens();
        stand.MoveTo(inPlay ? Vector2.Zero : basePlace, 0.3f);
        stand.ScaleTo(inPlay ? 1 : BaseScale, 0.3f).Eased(Ease.OutBack);
        light.FadeTo(glow, 0.25f);
    }
}
