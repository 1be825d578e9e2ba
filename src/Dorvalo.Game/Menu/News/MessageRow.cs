using System.Globalization;
using Dorvalo.Entity;

namespace Dorvalo.Game.Menu.News;

/// <summary>What the rows of the news and of the inbox share.</summary>
public abstract class MessageRow : Behaviour
{
    static readonly PersianCalendar calendar = new();

    public required MessageCard card;

    /// <summary>The counter itself: its position is of no use yet while the window slides in.</summary>
    public Node? targetGem;

    IHasIntId? shown;

    public void Collected(bool collected) =>
        (card.CollectedObj.Active, card.buttonContainer.Active) = (collected, !collected);

    /// <param name="date">Shown as it is stored, whatever the player's time zone.</param>
    protected void Show(IHasIntId item, string? title, string? body, DateTime date)
    {
        shown = item;
        (card.Title.Text, card.description.Text) = (title, body);
        card.timeTxt.Text = date.ToString("HH:mm", CultureInfo.InvariantCulture);
        card.DateTxt.Text =
            date < calendar.MinSupportedDateTime
                ? ""
                : $"{calendar.GetYear(date)}/{calendar.GetMonth(date):00}/{calendar.GetDayOfMonth(date):00}";
        card.CollectedObj.Active = card.buttonContainer.Active = false;
        ShowUnreadMark();
    }

    protected void ShowUnreadMark() => card.IconBox.Active = shown?.getActive() == true;

    protected override void OnEnable() => ShowUnreadMark();
}
