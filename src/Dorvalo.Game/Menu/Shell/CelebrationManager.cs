/*
 * Fills the prize popup for one celebration through Init, which can run again on the same instance
 * because it overwrites the texts, the prize and the button's action.
 */
namespace Dorvalo.Game.Menu.Shell;

/// <summary>The popup that hands over a special prize.</summary>
public sealed class CelebrationManager : Behaviour
{
    public required TextWidget title;
    public required Button button;
    public required TextWidget prizeTxt;
    public required Skeleton skeleton;
    public int prize;

    public void Init(string titlemsg, Action action, int prize, string skin)
    {
        title.Text = titlemsg;
        this.prize = prize;
        prizeTxt.Text = $"{prize}";
        StartRoutine(Utils.DoAfterTime(0.2f, () => skeleton.SetSkin(skin)));
        // Without this, a second Init would leave the earlier action on the button, and one click
        // would run both.
        button.RemoveAllListeners();
        button.Clicked += action;
    }
}
