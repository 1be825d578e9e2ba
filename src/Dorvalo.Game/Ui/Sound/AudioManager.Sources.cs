/*
 * Holds one source for each sound and builds them all in the private constructor, which Create
 * calls with a fresh node. A recipe supplies the length, the render callback and the loop flag of
 * a clip, and the finished source is attached to that node. The fields are readonly, so the cues
 * and the playlists work with the same sources for as long as the manager lives.
 */
using Dorvalo.Game.Ui.Sound.Recipes;
using Dorvalo.Game.Ui.Sound.Synthesis;

namespace Dorvalo.Game.Ui.Sound;

public sealed partial class AudioManager
{
    /// <summary>
    /// SetMute moves between these two. It changes the gain only and stops no source, so a loop
    /// that was playing runs on while muted.
    /// </summary>
    public readonly MixerSnapshot normalSnapshot = new(Gain: 1);
    public readonly MixerSnapshot muteSnapshot = new(Gain: 0);

    public readonly SoundSource clickOpen;
    public readonly SoundSource clickClose;
    public readonly SoundSource clickTab;
    public readonly SoundSource popUp;
    public readonly SoundSource error;
    public readonly SoundSource notification;
    public readonly SoundSource chatBubble;
    public readonly SoundSource chatOther;

    public readonly SoundSource dieRoll;
    public readonly SoundSource dieDrop;
    public readonly SoundSource dieSelect;
    public readonly SoundSource movePiece;
    public readonly SoundSource hitPlayer;
    public readonly SoundSource pickup;
    public readonly SoundSource ladderStep;
    public readonly SoundSource ladderOnBoard;
    public readonly SoundSource snake1;
    public readonly SoundSource snake2;
    public readonly SoundSource snakePass;
    public readonly SoundSource timer;
    public readonly SoundSource timeOutBuzz;
    public readonly SoundSource warning;

    public readonly SoundSource winGame;
    public readonly SoundSource loseGame;
    public readonly SoundSource punchGem;
    public readonly SoundSource openChest;
    /// <summary>
    /// The index is the id given to PlayWinStar, so the order of the recipes decides which star
    /// sounds.
    /// </summary>
    public readonly SoundSource[] winStars;
    public readonly SoundSource[] gemCollect;

    public readonly SoundSource menuMusic;
    /// <summary>
    /// Indexed by board skin through AmbienceOf, which sends skins from 2 upward to slot 0.
    /// </summary>
    public readonly SoundSource[] enviromentsSFX;

    AudioManager(Node node)
    {
        // Render is handed over as a delegate and not called here, so building the manager
        // composes no sound.
        SoundSource Source(Recipe recipe) =>
            node.Attach(new SoundSource { Clip = new(recipe.Seconds, recipe.Render), Loop = recipe.Loop });

        clickOpen = Source(InterfaceSounds.ClickOpen);
        clickClose = Source(InterfaceSounds.ClickClose);
        clickTab = Source(InterfaceSounds.ClickTab);
        popUp = Source(InterfaceSounds.PopUp);
        error = Source(InterfaceSounds.Error);
        notification = Source(InterfaceSounds.Notification);
        chatBubble = Source(InterfaceSounds.ChatBubble);
        chatOther = Source(InterfaceSounds.ChatOther);
        dieRoll = Source(BoardSounds.DieRoll);
        dieDrop = Source(BoardSounds.DieDrop);
        dieSelect = Source(BoardSounds.DieSelect);
        movePiece = Source(BoardSounds.MovePiece);
        hitPlayer = Source(BoardSounds.HitPlayer);
        pickup = Source(BoardSounds.Pickup);
        ladderStep = Source(BoardSounds.LadderStep);
        ladderOnBoard = Source(BoardSounds.LadderOnBoard);
        snake1 = Source(BoardSounds.Snake1);
        snake2 = Source(BoardSounds.Snake2);
        snakePass = Source(BoardSounds.SnakePass);
        timer = Source(BoardSounds.Timer);
        timeOutBuzz = Source(BoardSounds.TimeOutBuzz);
        warning = Source(BoardSounds.Warning);
        winGame = Source(RewardSounds.WinGame);
        loseGame = Source(RewardSounds.LoseGame);
        punchGem = Source(RewardSounds.PunchGem);
        openChest = Source(RewardSounds.OpenChest);
        // Select keeps the order of the recipes, so winStars[0] is the lowest star and winStars[2]
        // the highest.
        winStars = [.. RewardSounds.WinStars.Select(Source)];
        gemCollect = [.. RewardSounds.GemCollect.Select(Source)];
        menuMusic = Source(MenuTune.Recipe);
        // The order matters: slot 0 also serves the skins without a loop of their own, and slot 1
        // is for skin 1 alone.
        enviromentsSFX = [Source(Ambience.Grove), Source(Ambience.Shore)];
    }

    /// <summary>The manager on a node of its own, for the boot scene to hold. A sound is made when first played.</summary>
    public static AudioManager Create()
    {
        // The node has to exist first, because the constructor attaches the sources to it before
        // the manager itself is put on it.
        var node = new Node { Name = nameof(AudioManager) };
        return new AudioManager(node).On(node);
    }
}
