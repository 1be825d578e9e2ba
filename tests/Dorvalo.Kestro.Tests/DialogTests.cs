/*
 * Checks the stack of dialogs that DialogsManager keeps over a blocker. Manager wires one up by
 * hand with a factory that calls DialogView and ButtonView for fresh views, and Show opens a plain
 * message dialog on it. The tests then close dialogs through the manager or by clicks and compare
 * the order of events, what can be clicked and what is left in the container.
 */
using Kestro.Dialogs;
using Kestro.Dialogs.Concretes;
using Kestro.Dialogs.Factory;
using Kestro.Dialogs.Models;

namespace Dorvalo.Kestro.Tests;

public class DialogTests
{
    [Fact]
    public void DialogsStackBehindTheBlockerAndComeBack() =>
        Scenario.Run(game =>
        {
            var behind = game.Show(new Button().Sized(100, 100).At(0, 900));
            var manager = game.Show(new Node().Stretched()).Spawn(Manager());
            List<string> events = [];
            manager.DialogOpened += dialog => events.Add("+" + ((DialogModel)dialog.DialogBaseModel!).Title);
            manager.DialogClosed += dialog => events.Add("-" + ((DialogModel)dialog.DialogBaseModel!).Title);

            var a = Show(manager, "A");
            // Opening B with hideLast takes A out of sight. C is opened without it, so B stays
            // visible under C but cannot be clicked.
            var b = Show(manager, "B", hideLast: true);
            var c = Show(manager, "C");
            game.Step();
            Assert.Equal(
                [false, false, false, true],
                new[] { behind, a._closeButton, b._closeButton, c._closeButton }.Select(game.CanClick)
            );
            Assert.Equal([false, true, true], new[] { "A", "B", "C" }.Select(game.Shows));

            // Closing a dialog from the middle leaves C on top. Once C goes too, A returns
            // although it was B that had hidden it, and the blocker still covers the button
            // behind.
            manager.CloseDialog(b);
            Assert.Same(c, manager.CurrentDialog);
            game.Click(c._closeButton);
            Assert.True(game.CanClick(a._closeButton));
            Assert.False(game.CanClick(behind));

            Show(manager, "D");
            manager.CloseAllDialogs();
            game.Step();
            // On a close, the dialog that ends up on top is reported as opened before the closed
            // one is reported. So closing B gives "+C -B" although C was on top already, and
            // closing everything runs from the top down: "+A -D", then "-A" with nothing left to
            // open.
            Assert.Equal("+A +B +C +C -B +A -C +D +A -D -A", string.Join(' ', events));
            Assert.Empty(game.Texts);
            Assert.True(game.CanClick(behind));
        });

    [Fact]
    public void ButtonsActThenDeactivateOrClose() =>
        Scenario.Run(game =>
        {
            var manager = game.Show(new Node().Stretched()).Spawn(Manager());
            List<string> events = [];
            manager.DialogClosed += _ => events.Add("closed");
            ButtonSet[] buttons =
            [
                new NeutralButtonSet("once", false, DeactivateOnClick: true, false, () => events.Add("once")),
                new PositiveButtonSet("done", CloseDialog: true, false, false, () => events.Add("done")),
            ];
            var setting = new DialogSetting(true, () => events.Add("dismissed"), DialogSize.Large, DialogSize.Small);
            var model = new MessageDialogModel("Title", "Text", buttons, setting);

            var dialog = (MessageDialog)manager.ShowDialog(model)!;
            Assert.Equal(new Vector2(925, 600), dialog._safeAreaRect.Size);
            game.Click("once");
            // Clicks the place of the button that has just been deactivated, and the list below,
            // with a single "once", shows that nothing happens.
            game.ClickAt(dialog._buttonsContainer.Children[0].WorldCentre);
            game.Click("done");
            game.Click(((MessageDialog)manager.ShowDialog(model)!)._closeButton);

            // A button's action runs before its dialog closes, while the dismiss callback runs
            // after the close. That callback belongs to the close button: closing through "done"
            // does not call it. The same model serves for both dialogs.
            Assert.Equal(["once", "done", "closed", "closed", "dismissed"], events);
        });

    [Fact]
    public void ADialogThatCannotBeMadeLeavesTheOpenOneUsable() =>
        Scenario.Run(game =>
        {
            var manager = game.Show(new Node().Stretched()).Spawn(Manager());
            var open = Show(manager, "A");
            // 9 is no defined DialogSize, so this model is of a supported type but fails on its
            // size, while the plain DialogModel below fails on its type.
            var badSize = new MessageDialogModel("B", "", [], new(true, null, (DialogSize)9));

            Assert.Throws<ArgumentOutOfRangeException>("dialogModel", () => manager.ShowDialog(new DialogModel("B")));
            Assert.Throws<ArgumentOutOfRangeException>("dialogSize", () => manager.ShowDialog(badSize));

            game.Click(open._closeButton);
            // The container is empty after the only good dialog is closed, so neither failure left
            // a half-made view behind.
            Assert.Empty(manager._dialogsContainer.Children);
        });

    static MessageDialog Show(DialogsManager manager, string title, bool hideLast = false) =>
        (MessageDialog)manager.ShowDialog(new MessageDialogModel(title, "", [], DialogSetting.Identity), hideLast)!;

    static DialogsManager Manager()
    {
        var (blocker, container) = (new Node { BlocksPointer = true }.Stretched(), new Node().Stretched());
        var manager = new DialogsManager { _blocker = blocker, _dialogsContainer = container };
        // The factory must be set before the first ShowDialog, which gets its views from it. It is
        // given the methods themselves, not finished views, because each dialog and button needs
        // its own.
        manager.SetInternalFactory(new DialogFactory(new DialogButton.Factory(ButtonView), DialogView));
        // The blocker comes before the container, so that dialogs lie over it. The other way round
        // it would take their clicks.
        return manager.On(new Node().Stretched().Holding(blocker, container));
    }

    static MessageDialog DialogView()
    {
        // The fields are filled before the nodes are put together, as the manager and the tests
        // reach the parts through them. The safe area has no size here, since it gets one from the
        // dialog's setting.
        var view = new MessageDialog
        {
            _safeAreaRect = new Node(),
            _titleText = new RichLabel().Sized(400, 80).Dock(Anchor.Top),
            _descriptionText = new RichLabel().Sized(400, 200),
            _closeButton = new Button().Sized(80, 80).Dock(Anchor.TopLeft),
            _buttonsContainer = new Row().Sized(600, 100).Dock(Anchor.Bottom),
        };
        return view.On(
            view._safeAreaRect.Holding(
                view._titleText,
                view._descriptionText,
                view._closeButton,
                view._buttonsContainer
            )
        );
    }

    static DialogButton ButtonView()
    {
        // The two sprites draw nothing: the tests look at clicks and texts only.
        var view = new DialogButton
        {
            _button = new Button().Sized(200, 100),
            _image = new Picture().Stretched(),
            _text = new RichLabel().Stretched(),
            _neutralButtonSprite = new((_, _) => { }),
            _positiveButtonSprite = new((_, _) => { }),
        };
        return view.On(view._button.Holding(view._image, view._text));
    }
}
