namespace Kestro.Dialogs.Models;

/// <summary>A dialog's button. A click runs the action, then deactivates, then closes, each as asked.</summary>
public abstract record ButtonSet(
    string Name,
    bool CloseDialog,
    bool DeactivateOnClick,
    bool ActivateOnScrollEnd,
    Action? Action
);

/// <summary>A primary button.</summary>
public sealed record PositiveButtonSet(
    string Name,
    bool CloseDialog,
    bool DeactivateOnClick,
    bool ActivateOnScrollEnd,
    Action? Action
) : ButtonSet(Name, CloseDialog, DeactivateOnClick, ActivateOnScrollEnd, Action);

/// <summary>A secondary button.</summary>
public sealed record NeutralButtonSet(
    string Name,
    bool CloseDialog,
    bool DeactivateOnClick,
    bool ActivateOnScrollEnd,
    Action? Action
) : ButtonSet(Name, CloseDialog, DeactivateOnClick, ActivateOnScrollEnd, Action);
