/*
 * Lets callers start and stop sounds without holding the manager. A cue picks its source off
 * Instance and hands it to Play or FadeOut, which pass it on to playAudio or stopAudio. With no
 * manager the source is null and the call ends there. Effects start at full volume, while the menu
 * music and the ambience fade in, and every stop here is a fade.
 */
namespace Dorvalo.Game.Ui.Sound;

public sealed partial class AudioManager
{
    public static void PlayClickOpen() => Play(Instance?.clickOpen);

    public static void PlayClickClose() => Play(Instance?.clickClose);

    public static void PlayClickTab() => Play(Instance?.clickTab);

    public static void PlayPopup() => Play(Instance?.popUp);

    public static void PlayDieDrop() => Play(Instance?.dieDrop);

    public static void PlayDieRoll() => Play(Instance?.dieRoll);

    public static void PlayDieSelect() => Play(Instance?.dieSelect);

    public static void PlayHit() => Play(Instance?.hitPlayer);

    public static void PlayError() => Play(Instance?.error);

    public static void PlayNotification() => Play(Instance?.notification);

    public static void PlayWinGame() => Play(Instance?.winGame);

    public static void PlayLoseGame() => Play(Instance?.loseGame);

    public static void PlayWarning() => Play(Instance?.warning);

    public static void PlayPickup() => Play(Instance?.pickup);

    public static void PlayLadderOnBoard() => Play(Instance?.ladderOnBoard);

    public static void PlaySnake1() => Play(Instance?.snake1);

    public static void PlaySnake2() => Play(Instance?.snake2);

    public static void PlaySnakePass() => Play(Instance?.snakePass);

    public static void PlayPunchGem() => Play(Instance?.punchGem);

    public static void PlayMovePiece() => Play(Instance?.movePiece);

    public static void PlayChestOpen() => Play(Instance?.openChest);

    public static void PlayChatBubble() => Play(Instance?.chatBubble);

    public static void PlayChatOther() => Play(Instance?.chatOther);

    public static void PlayTimer() => Play(Instance?.timer);

    public static void PlayTimeOutBuzz() => Play(Instance?.timeOutBuzz);

    /// <param name="id">0 to 2, each higher than the last.</param>
    public static void PlayWinStar(int id) => Play(Instance?.winStars[id]);

    /// <param name="id">0 as a gem appears, 1 in flight, 2 as it lands.</param>
    public static void PlayGemCollect(int id) => Play(Instance?.gemCollect[id]);

    /// <summary>
    /// Fades in over fadeTime. A second call while the music plays steadily changes nothing, so a
    /// scene may ask again without a restart.
    /// </summary>
    public static void PlayMenuMusic() => Play(Instance?.menuMusic, fade: true);

    /// <param name="id">The number of the board's skin.</param>
    public static void PlayEnvSFX(int id) => Play(Instance?.AmbienceOf(id), fade: true);

    public static void StopDieRoll() => FadeOut(Instance?.dieRoll);

    public static void StopPickup() => FadeOut(Instance?.pickup);

    /// <summary>
    /// The timer's clip is five seconds long, so this matters when it has to end early.
    /// </summary>
    public static void StopTimer() => FadeOut(Instance?.timer);

    public static void StopMenuMusic() => FadeOut(Instance?.menuMusic);

    /// <summary>
    /// The id goes through the same mapping as in PlayEnvSFX. Skins 0 and 5 both give source 0, so
    /// stopping either one fades the same loop.
    /// </summary>
    public static void StopEnvSFX(int id) => FadeOut(Instance?.AmbienceOf(id));

    /// <summary>
    /// Instance is read here as well as in the cue, since the source alone does not lead back to
    /// its manager. playAudio ignores a null source.
    /// </summary>
    static void Play(SoundSource? source, bool fade = false) => Instance?.playAudio(source, fade);

    static void FadeOut(SoundSource? source) => Instance?.stopAudio(source, fade: true);

    /// <summary>Only the first two skins have a loop of their own.</summary>
    SoundSource? AmbienceOf(int skin) => enviromentsSFX.ElementAtOrDefault(skin < 2 ? skin : 0);
}
