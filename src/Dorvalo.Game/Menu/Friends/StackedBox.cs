using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>A box that pops up over its panel. While open it is on the menu's stack, so the back key closes it.</summary>
public sealed class StackedBox : Behaviour
{
    const float DimDelay = 0.5f;
    const float DimAlpha = 0.6f;
    const float ClosingAlpha = 0.3f;

    /// <summary>Has the triggers "Open" and "Close"; the latter ends in <see cref="Dismiss"/>.</summary>
    public required Animator animator;
    public required Visual background;

    public void Open()
    {
        if (Node.Active)
            return;

        MenuManager.Instance?.stack.Push(Node);
        Node.Active = true;
        Node.BringToFront();
        background.Active = false;
        StartRoutine(Dim());
        animator.Trigger("Open");
        AudioManager.PlayPopup();
    }

    public void Close()
    {
        if (animator.State == "Close")
            return;

        StopAllRoutines();
        StartRoutine(Utils.TintCoroutine(background, false, ClosingAlpha));
        animator.Trigger("Close");
    }

    /// <summary>Goes at once.</summary>
    public void Dismiss()
    {
        Node.Active = false;
        if (MenuManager.Instance?.stack is { Count: > 0 } stack && stack.Peek() == Node)
            stack.Pop();
    }

    IEnumerable<Wait> Dim()
    {
        yield return Wait.Seconds(DimDelay);
        yield return Wait.For(Utils.TintCoroutine(background, true, DimAlpha));
    }
}
