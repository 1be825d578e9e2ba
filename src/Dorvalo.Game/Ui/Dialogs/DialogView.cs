/*
 * Builds the nodes of the dialogs and lays them out. Container passes Build to DialogContainer as
 * the dialog prefab, and Build in turn gives the new Dialog the functions Text, Title and Button,
 * which Dialog.Init calls for each element. The nested nodes size themselves in Arrange, from the
 * content outwards: the box takes the height of the column inside it.
 */
namespace Dorvalo.Game.Ui.Dialogs;

static class DialogView
{
    const float Width = 900;
    const float TextWidth = Width - 170;
    const float TallestText = 1050;

    public static DialogContainer Container() =>
        new DialogContainer { dialogPrefab = Build }.On(Kit.Layer().Set(layer => layer.Order = int.MaxValue));

    static Dialog Build()
    {
        // The row is 760 wide, a little wider than the texts at 730.
        var buttons = new ButtonRow { Width = TextWidth + 30 };
        var content = Kit.Down(26, buttons).Set(column => column.Padding = new(0, 84));
        var (dim, box) = (Kit.Dim(), new Box(content));
        var root = Kit.Layer(dim, box);
        // The animator is made before the Dialog is attached to the root, so its closed callback
        // looks the Dialog up only when the animation ends.
        return new Dialog
        {
            dialogTextPrefab = Text,
            dialogTitlePrefab = Title,
            dialogButtonPrefab = Button,
            content = content,
            buttonRow = buttons,
            dialogAnimator = root.Attach(Kit.PopAnimator(box, dim, closed: () => root.Get<Dialog>()!.RemoveDialoge())),
        }.On(root);
    }

    static DialogTextBehaviour Text()
    {
        var label = Kit.Paragraph(Theme.Body with { Size = 46 }, "", TextWidth);
        return new DialogTextBehaviour { textComponent = label }.On(new TextBox(label));
    }

    static DialogTitleBehaviour Title()
    {
        var ribbon = Kit.Ribbon(out var label, width: 600);
        return new DialogTitleBehaviour { textComponent = label }.On(new TitleBox(ribbon));
    }

    static DialogButtonBehaviour Button()
    {
        // The button's own sound is off because DialogButtonBehaviour plays one at each click.
        var button = Kit.Button(ButtonLook.Green, "", height: 130).Set(button => button.Sound = null);
        return new DialogButtonBehaviour
        {
            textComponent = button.Label,
            buttonComponent = button,
            buttonImage = button.Face,
            sprites = [ButtonLook.Green, ButtonLook.Red, ButtonLook.Orange, ButtonLook.Blue],
        }.On(button);
    }

    /// <summary>The panel, as tall as its content.</summary>
    sealed class Box : Picture
    {
        public Box(Node content)
            : base(Surfaces.ParchmentPanel) => Add(content);

        protected override void Arrange() => Size = new(DialogView.Width, Children[0].Height);
    }

    /// <summary>A ribbon that hangs on the frame when it is the first element, and takes its own room otherwise.</summary>
    sealed class TitleBox : Node
    {
        public TitleBox(Node ribbon) => Add(ribbon);

        /// <summary>
        /// As first element it takes only 10 of the column's height, with the ribbon at 80; further
        /// down it takes 160, with the ribbon at 10.
        /// </summary>
        protected override void Arrange() =>
            (Height, Children[0].Y) = Parent!.Children[0] == this ? (10, 80) : (160, 10);
    }

    /// <summary>Scrolls a text that is too long for the screen, so that the buttons stay in reach.</summary>
    sealed class TextBox(Node text) : ScrollView(text)
    {
        protected override void Arrange()
        {
            Width = TextWidth;
            // The content is laid out first, because its height depends on the width and is read
            // on the next line.
            Content.LayOut();
            // A text 600 tall gets 600; one of 1400 gets 1050 and scrolls.
            Height = MathF.Min(Content.Height, TallestText);
        }
    }

    /// <summary>Two buttons stand side by side, the first at the left; more stand under each other.</summary>
    sealed class ButtonRow : Node
    {
        const float Gap = 30;

        protected override void Arrange()
        {
            // Only exactly two buttons share a row; a single one is treated like a stack of one.
            var isPair = Children.Count == 2;
            Height = 0;
            // A pair counts only its first button, so buttons 130 tall give 145 for a pair and 435
            // for three.
            for (var i = 0; i < Children.Count; i++)
                Height += isPair && i > 0 ? 0 : Children[i].Height + Gap / 2;

            for (var i = 0; i < Children.Count; i++)
            {
                var button = Children[i];
                // In a row 760 wide, each of a pair gets (760 - 30) / 2 = 365; stacked buttons are
                // 480 wide.
                button.Width = isPair ? (Width - Gap) / 2 : 480;
                var row = isPair ? 0 : i;
                // A pair starts at x 0 and 395; stacked buttons are centred at x 140, with y at
                // 15, 160 and 305 for a height of 130. The row offset uses the button's own
                // height, so the stack relies on equal heights.
                PlaceChild(
                    button,
                    new(
                        isPair ? i * (button.Width + Gap) : (Width - button.Width) / 2,
                        row * (button.Height + Gap / 2) + Gap / 2
                    )
                );
            }
        }
    }
}
