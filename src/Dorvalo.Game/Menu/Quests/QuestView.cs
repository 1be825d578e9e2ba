/*
 * Builds the node trees that QuestManager and its rows drive. Build makes the pop-up and hands the
 * manager the nodes to fill, show and hide, with Row as the factory that it calls for each quest.
 * Row in turn uses Side for the three variants of a row's left end, and passes their nodes and
 * labels to a QuestItem.
 */
namespace Dorvalo.Game.Menu.Quests;

/// <summary>The quests pop-up and its rows.</summary>
static class QuestView
{
    const float RowHeight = 212;
    /// <summary>
    /// Serves both the claim button and the placing of the column: 22 + 204 / 2 = 124, so a button
    /// centred there starts 22 from the row's left edge.
    /// </summary>
    const float SideWidth = 204;

    /// <summary>White, to be tinted.</summary>
    static readonly Sprite capsule = new((canvas, box) => canvas.Box(box, box.Height / 2, Color.White), bleed: 1);

    /// <summary>The caller puts the manager's backdrop under it.</summary>
    public static QuestManager Build()
    {
        // Both go to the manager, but only the list is put into the pop-up's tree below.
        var (list, back) = (Kit.List(16), Kit.Dim(strength: 1).Hidden());
        // Has to stay a direct child of the clock's trough: the manager shows and hides that
        // trough as timeTxt.Parent when quests come or run out.
        var time = Kit.Label(Theme.GoldLabel with { Size = 46 }).Sized(220, 70).At(-150, 0);
        var empty = new Node()
            .Holding(
                new Picture("Art/Brand/mascot-sad", 420).At(0, 80),
                Kit.Label(Theme.LightBody, "در حال حاضر ماموریتی وجود ندارد!").Sized(760, 70).At(0, -200)
            )
            .Hidden();
        // Made before its tree, since the pop-up's close button needs manager.ClosePanel. On then
        // joins the two.
        var manager = new QuestManager
        {
            timeTxt = time,
            questsContainer = list.Content,
            questItemPrefab = Row,
            backPanel = back,
            emptyNotice = empty,
        };

        // The panel, the clock's trough and the empty notice start hidden. OpenPanel shows the
        // first, and the first list drawn decides between the other two.
        return manager.On(
            Kit.Popup("ماموریت‌ها", 950, 1270, manager.ClosePanel)
                .Set(panel => panel.Sprite = Surfaces.FeltPanel)
                .Holding(
                    new Picture(Surfaces.Trough)
                        .Sized(720, 88)
                        .At(Anchor.Top, 0, -186)
                        .Holding(
                            new Picture("Art/Icons/clock", 60).At(Anchor.Left, 56, 0),
                            time,
                            Kit.Label(Theme.Label with { Size = 38 }, "تا ماموریت‌های تازه").Sized(350, 70).At(155, 0)
                        )
                        .Hidden(),
                    list.Stretched(Surfaces.Border, 240, Surfaces.Border, Surfaces.Border + 40),
                    empty
                )
                .Hidden()
        );
    }

    /// <summary>
    /// Runs once for each quest at each refresh. The texts stay blank here, and the manager calls
    /// Init on the result to fill it from the quest.
    /// </summary>
    static QuestItem Row()
    {
        var icon = new Picture().Sized(88, 88);
        var title = Kit.Label(Theme.Heading with { Size = 40 }, "", Alignment.MiddleRight).Sized(400, 70).At(30, 46);
        // The two share a sprite and differ in their insets: in the trough, 60 high, the bar is 60
        // - 9 - 9 = 42 high and the strip on it 60 - 9 - 26 = 25.
        var (bar, barTop) = (new Picture(capsule).Stretched(9), new Picture(capsule).Stretched(9, 9, 9, 26));
        var progress = Kit.Label(new TextStyle { Size = 34 }).Stretched(0, 2, 0, 0);
        var claim = Kit.Button(ButtonLook.Green, "دریافت", width: SideWidth, height: 96).At(0, -34);
        claim.Face.With(
            new ShineEffect
            {
                Target = claim.Face,
                LoopDelay = 1.5f,
                IsPlaying = true,
            }
        );
        // The order is offered, earned, taken, and rewardTxt below repeats it, so a new or moved
        // state has to change in both. Each side has its own prize label, which is why the reward
        // has three texts.
        Node[] states =
        [
            Side(out var offered, new Picture("Art/Rewards/chest-closed", 118).At(0, -30)),
            Side(out var earned, claim),
            Side(out var taken, new Picture("Art/Rewards/chest-empty", 112).At(0, -34))
                .Set(side => side.Opacity = 0.55f),
        ];

        return new QuestItem
        {
            states = states,
            stateIcons = [Sprite.Load("Art/Icons/quests"), Sprite.Load("Art/Icons/check-green")],
            sIconImage = icon,
            titleTxt = title,
            rewardTxt = [offered, earned, taken],
            claimBtn = claim,
            doneNumsTxt = progress,
            barImage = bar,
            barTopImage = barTop,
        }.On(
            Kit.Row(RowHeight, 830)
                .Holding([
                    new Picture(Surfaces.Medallion).Sized(136, 136).At(Anchor.Right, -94, 6).Holding(icon),
                    title,
                    new Picture(Surfaces.Trough).Sized(400, 60).At(30, -34).Holding(bar, barTop, progress),
                    .. states,
                ])
        );
    }

    /// <summary>The left end of a row: the prize, over what can be done about it.</summary>
    static Node Side(out RichLabel prize, Node below) =>
        new Node()
            .At(Anchor.Left, 22 + SideWidth / 2, 0)
            .Holding(below, Kit.Pill(out prize, "Art/Rewards/gem", 170, 56).At(0, 56));
}
