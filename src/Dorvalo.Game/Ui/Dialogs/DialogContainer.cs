namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>The node of a scene under which its dialogs appear.</summary>
public sealed class DialogContainer : Behaviour
{
    static DialogContainer? instance;

    public required Func<Dialog> dialogPrefab;

    /// <summary>The scene's container. A scene that has none gets one, over everything else in it.</summary>
    public static DialogContainer Instance =>
        instance ??= Stage.Find<DialogContainer>() ?? Scenes.Root.Spawn(DialogView.Container());

    protected override void OnStart() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
