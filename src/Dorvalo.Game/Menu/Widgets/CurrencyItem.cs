using Dorvalo.Entity;

namespace Dorvalo.Game.Menu.Widgets;

/// <summary>A counter that follows the player's gems.</summary>
public sealed class CurrencyItem : Behaviour
{
    /// <summary>The settings key of the gem count as it was when the last match began.</summary>
    public const string StoredGemsKey = "CurrentGem";

    const float RunUpSeconds = 1.5f;
    const float RunUpSwell = 1.3f;

    public required TextWidget currencyTxt;
    public long curgem;

    /// <summary>Runs up from the count stored before the last match, instead of jumping.</summary>
    public bool isMatchMacking;

    MyClientUserData? followed;

    /// <param name="onAdd">What the plus button does; without it there is none.</param>
    public static CurrencyItem Create(Action? onAdd = null)
    {
        var counter = Kit.Counter(out var amount, onAdd);
        return new CurrencyItem { currencyTxt = amount }.On(counter);
    }

    /// <summary>Counts a label from one number to another while <paramref name="swelling"/> is enlarged.</summary>
    public static IEnumerable<Wait> RunUp(
        TextWidget label,
        Node swelling,
        long from,
        long to,
        float seconds,
        Action onEnd
    )
    {
        swelling.Scale = new(RunUpSwell);
        yield return Wait.For(Utils.DoOverTime(seconds, t => label.Text = $"{(long)double.Lerp(from, to, t)}"));
        label.Text = $"{to}";
        swelling.Scale = Vector2.One;
        onEnd();
    }

    protected override void OnStart()
    {
        followed = UserDataManager.getMyUserData();
        Show(followed?.gem ?? 0);
        followed?.coinChangeHandler += OnGemsChanged;
    }

    protected override void OnDestroy() => followed?.coinChangeHandler -= OnGemsChanged;

    void OnGemsChanged(MyClientUserData me, EventArgs? args)
    {
        if (!me.animationActive)
            return;

        var target = me.gem;
        if (!isMatchMacking)
            Show(target);
        else if (Settings.GetInt(StoredGemsKey) is not 0 and var stored)
            StartRoutine(
                RunUp(
                    currencyTxt,
                    Node,
                    stored,
                    target,
                    RunUpSeconds,
                    () => Settings.SetInt(StoredGemsKey, (int)target)
                )
            );
    }

    void Show(long gems) => (curgem, currencyTxt.Text) = (gems, $"{gems}");
}
