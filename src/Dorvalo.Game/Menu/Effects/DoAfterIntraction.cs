namespace Dorvalo.Game.Menu.Effects;

/// <summary>Lets a button play its press before it acts, and keeps it from acting again for a second.</summary>
public sealed class DoAfterIntraction : Behaviour
{
    /// <summary>The animator's parameter that is 1 during the press.</summary>
    public const string Pressed = "OnClick";

    const float PressSeconds = 0.15f;
    const float RestSeconds = 1;

    public required Button button;
    public required Animator animator;

    /// <summary>The button opens something, which decides its sound.</summary>
    public bool open;

    Action? listeners;

    public static void PlaySound(bool opening)
    {
        if (opening)
            AudioManager.PlayClickOpen();
        else
            AudioManager.PlayClickClose();
    }

    protected override void OnStart()
    {
        listeners = button.TakeListeners();
        button.Clicked += () => StartRoutine(Press());
    }

    // Hiding the button ends the routine, and what it did is often the very thing that hides it.
    protected override void OnDisable()
    {
        animator.SetParameter(Pressed, 0);
        button.Interactable = true;
    }

    IEnumerable<Wait> Press()
    {
        animator.SetParameter(Pressed, 1);
        PlaySound(open);
        button.Interactable = false;
        yield return Wait.RealSeconds(PressSeconds);
        animator.SetParameter(Pressed, 0);
        listeners?.Invoke();
        yield return Wait.RealSeconds(RestSeconds);
        button.Interactable = true;
    }
}
