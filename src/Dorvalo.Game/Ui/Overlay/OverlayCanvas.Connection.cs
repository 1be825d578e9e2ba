using static Qel.Client.Client;

namespace Dorvalo.Game.Ui.Overlay;

public sealed partial class OverlayCanvas
{
    public required Node connectionDialogue;
    public required TextWidget connectionDialogueText;
    public required TransitionHelper connectionDialogueTransitor;
    public ConnectionState lastState;

    MainApi? mainApi;

    public enum ConnectionState
    {
        Connected,
        Disconnected,
        Connecting,
        ConnectionFailed,
    }

    public void setState(ClientEventType state)
    {
        Log.Info("setState to " + state);
        var banner = connectionDialogueTransitor;
        switch (state)
        {
            case ClientEventType.Connected when lastState is ConnectionState.Disconnected or ConnectionState.Connecting:
                // Coming from a first connect the banner is out of sight, and stays so.
                Show(ConnectionState.Connected, Localize.Get("Connection connected"));
                if (banner.Node.Active)
                    banner.transit(false, () => banner.Node.Active = false);
                break;
            case ClientEventType.Connecting:
                Show(ConnectionState.Connecting, Localize.Get("trying to reconnect"));
                break;
            case ClientEventType.Disconnected:
                Show(ConnectionState.Disconnected, Localize.Get("Disconnected!"));

                // Every failed attempt reports a drop; a banner that is in already does not slide in again.
                if (!banner.Node.Active || banner.alreadyOut)
                {
                    banner.Node.Active = true;
                    banner.forward();
                }

                break;
        }

        void Show(ConnectionState shown, string text) => (lastState, connectionDialogueText.Text) = (shown, text);
    }

    /// <summary>Discovery and a forced logout replace the session's owner.</summary>
    void FollowMainApi()
    {
        if (mainApi == MainApi.Instance)
            return;

        mainApi?.OnConnectionStatusChanged -= setState;
        mainApi = MainApi.Instance;
        mainApi.OnConnectionStatusChanged += setState;
    }
}
