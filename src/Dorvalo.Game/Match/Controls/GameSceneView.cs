/*
 * Builds the controls that lie over the board and returns the GameSceneManager that runs them.
 * Build makes the leave button and the chat first, since the manager's initializer needs them,
 * then stacks the parts on one layer and attaches the manager to it. Menu makes the sliding tray,
 * and Question the two yes-or-no dialogs. Callbacks written before the manager exists look it up
 * through Scene when they are clicked.
 */
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Ending;

namespace Dorvalo.Game.Match.Controls;

/// <summary>Builds the layer that lies over the board, the dice and the cards.</summary>
public static class GameSceneView
{
    const float ButtonSize = 132;

    /// <summary>
    /// The chat button reuses this corner with x negated, so the two buttons stand level at -428
    /// and 428.
    /// </summary>
    static readonly Vector2 menuCorner = new(-428, -850);
    static readonly Vector2 menuShown = new(-290, -590);
    static readonly Vector2 menuHidden = new(-820, -590);

    static GameSceneManager Scene => GameSceneManager.Instance!;

    public static GameSceneManager Build()
    {
        // The argument gives the dialog's present state, not the wanted one: false here opens it,
        // and true on the No button closes it.
        var leave = Kit.Button(ButtonLook.Red, "خروج", () => Scene.LeaveMatchDialog(isOpen: false), 350, 116)
            .WithIcon("Art/Icons/exit");
        var chat = ChatView.Build(out var chatAnimator);
        var scene = new GameSceneManager
        {
            leaveBtn = leave,
            menuPanel = Menu(leave),
            touch = Kit.TouchArea(() => Scene.Touch()).Named("TouchCatcher").Hidden(),
            chatBtn = Kit.IconButton(ButtonLook.Blue, "Art/Icons/chat", () => Scene.ChatTouch(), ButtonSize)
                .Named("Chat")
                .At(-menuCorner.X, menuCorner.Y),
            chatManager = chat,
            chatListAnimAnim = chatAnimator,
            bgTintImage = Kit.Dim(strength: 1).Hidden().Set(tint => tint.Alpha = 0),
            tutObject = Kit.Layer().Named("Tutorial").Hidden(),
            leaveRoomAnim = Question(
                "خروج",
                "می‌خواهی از بازی خارج شوی؟\nبا خروج، این دست را می‌بازی.",
                yes: () => Scene.LeavingTheRoom(),
                no: () => Scene.LeaveMatchDialog(isOpen: true)
            ),
            leaveRoomAnimtut = Question(
                "آموزش",
                "بازی را بلدی؟\nمی‌خواهی از آموزش بگذری؟",
                yes: () => Scene.AskLeaveTutorial(),
                no: () => Scene.LeaveTutorial(isOpen: true)
            ),
            addFriendData = AddFriendView.Build(),
            winDialoge = WinView.Build(() => Scene.EndGame()),
            loseDialoge = LoseView.Build(() => Scene.EndGame()),
        };

        // Later children lie over earlier ones. The touch catcher comes first, so the buttons and
        // open panels stay clickable above it. The tint comes before the dialogs and end panels,
        // so it darkens the rest but not them.
        return scene.On(
            Kit.Layer(
                    scene.touch,
                    Kit.IconButton(ButtonLook.Orange, "Art/Icons/menu", scene.MenuTouch, ButtonSize)
                        .Named("Menu")
                        .At(menuCorner.X, menuCorner.Y),
                    scene.chatBtn,
                    // The menu and the chat list may both be open, and the menu opens over the list.
                    scene.ChatList,
                    scene.menuPanel,
                    scene.tutObject,
                    scene.bgTintImage,
                    scene.leaveRoomAnim,
                    scene.leaveRoomAnimtut,
                    scene.addFriendData,
                    scene.winDialoge,
                    scene.loseDialoge
                )
                .Set(layer => layer.Layer = DrawLayer.HUD)
        );
    }

    static TransformManager Menu(Node leave)
    {
        var sound = Kit.Button(ButtonLook.Blue, "صدا", width: 350, height: 116).WithIcon("Art/Icons/sound");
        // The cast relies on the icon being the button's last child and a Picture.
        var mute = new MuteHandler
        {
            targetImage = (Picture)sound.Children[^1],
            normalSprite = Sprite.Load("Art/Icons/sound"),
            muteSprite = Sprite.Load("Art/Icons/sound-off"),
        };
        sound.With(mute).Clicked += mute.Toggle;

        var tray = new Tray(Kit.Down(22, sound, leave)).At(menuHidden.X, menuHidden.Y).Hidden();
        // The order matters: GameSceneManager asks for movement 0 to show the menu and 1 to hide
        // it.
        return TransformManager.For(tray, (menuShown, 0.28f, Ease.OutBack), (menuHidden, 0.2f, Ease.InQuad));
    }

    /// <summary>A yes-or-no dialog. While it is open nothing behind it takes clicks.</summary>
    static Animator Question(string title, string text, Action yes, Action no)
    {
        var box = Kit.Popup(title, 880, 600)
            .Holding(
                Kit.Paragraph(Theme.Body with { Size = 48 }, text, 720, 200).At(0, 50),
                Kit.Across(
                        30,
                        Kit.Button(ButtonLook.Green, Localize.Get("Yes"), yes, height: 130),
                        Kit.Button(ButtonLook.Red, Localize.Get("No"), no, height: 130)
                    )
                    .At(0, -156)
            );
        // Without an action it only swallows clicks. Placed before the box, it lies under the Yes
        // and No buttons.
        var shield = Kit.TouchArea(null);
        return Kit.PopAnimator(box, shield).On(Kit.Layer(shield, box).Hidden());
    }

    /// <summary>A plank as tall as the buttons on it.</summary>
    sealed class Tray : Picture
    {
        public Tray(Node buttons)
            : base(Surfaces.Plank)
        {
            // Keeps a click between the buttons from reaching the touch catcher behind, which
            // would close the menu.
            BlocksPointer = true;
            Add(buttons.At(0, 6));
        }

        /// <summary>
        /// The height follows the buttons at each arrangement: a column 254 high gives a plank 338
        /// high.
        /// </summary>
        protected override void Arrange() => Size = new(430, Children[0].Height + 84);
    }
}
