using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Recovery;
using Dorvalo.Game.Menu.Waiting;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    // The places of a panel's mover.
    const int Covered = 0;
    const int OnScreen = 1;
    const int Away = 2;

    /// <summary>The top is the panel on screen, and <see cref="main"/> is always the bottom.</summary>
    public readonly Stack<Node> stack = [];

    public required Visual darkenBackground;

    /// <summary>Leaves that stay in front of every pushed panel.</summary>
    public required Node downLeaf;
    public bool exitGameOpened;

    public void PushMenu(Node menu)
    {
        if (stack.TryPeek(out var top) && top == menu)
            return;

        top?.Get<TransformManager>()?.SetMovement(Covered, deactivate: true);
        DropStars();
        stack.Push(menu);

        // After the push, so that what the gems' end actions start sees the new page on top.
        DropGems();
        menu.Active = true;
        menu.Get<TransformManager>()?.SetMovementFromTo(Away, OnScreen);
        menu.BringToFront();
        downLeaf.BringToFront();
        FadeBackground(true);
    }

    /// <summary>Closes the panel if it is the one on screen.</summary>
    public void PopMenu(Node menu)
    {
        if (stack.Count < 2 || stack.Peek() != menu)
            return;

        if (menu.Get<StackedBox>() is { } box)
        {
            box.Close();
            return;
        }

        if (menu.Get<RecoveryManager>() is { } recovery)
        {
            recovery.CloseRecoveryPanel();
            return;
        }

        menu.Get<SearchMMManager>()?.CancelMatchMaking();
        menu.Get<TransformManager>()?.SetMovement(Away, deactivate: true);
        stack.Pop();

        // Gems only fly to a counter on the page on top, which is going.
        DropGems();
        stack.Peek().Get<TransformManager>()?.SetMovement(OnScreen);
        FadeBackground(false);
    }

    public void FadeBackground(bool fadeIn)
    {
        // A fade starts from the far end, which would flash where there is nothing left to fade.
        var isDone = fadeIn ? darkenBackground is { Active: true, Alpha: 1 } : !darkenBackground.Active;
        if (!isDone)
            StartRoutine(Utils.TintCoroutine(darkenBackground, fadeIn, 1));
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasReleased(Key.Escape) && !LockBack)
            GoBack();
        else if (Keyboard.WasPressed(Key.H))
            CancelMMManualy();
    }

    void GoBack()
    {
        if (stack.Count <= 1 && !exitGameOpened)
        {
            exitGameOpened = true;
            Dialog.OpenDefaultYesNo(
                "آیا می خواهید از بازی خارج شوید؟\u200c",
                Device.Quit,
                () => exitGameOpened = false
            );
        }

        if (stack.Peek() == friendlyMM.Node)
            friendlyMM.OnCurrentPlayerLeave();
        else
            PopMenu(stack.Peek());
    }
}
