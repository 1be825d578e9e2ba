/*
 * Holds one news item with its buttons, and answers the keyed-list interface straight from its own
 * id, active and isNew fields.
 */
namespace Dorvalo.Entity;

public class News : SegmentedEntity, IHasIntId
{
    public const string table_name = "news";

    public DateTime lastUpdate;
    public string? language;
    public string? title;
    public string? body;
    public string? imageUrl;
    public int id;
    public List<Button> buttons = [];

    /// <summary>When the item stops being active.</summary>
    public DactiveLevel dactiveLevel;
    public string? version;
    /// <summary>
    /// Stays true, like isNew, when the incoming data leaves the field out.
    /// </summary>
    public bool active = true;
    public bool isNew = true;

    public enum DactiveLevel
    {
        Silent = 0,
        OnOpenList = 1,
        OnSeenComplete = 2,
        OnCliam = 3,
        Never = 4,
    }

    /// <summary>
    /// There is no name for 0, the value of a button whose behaviour was never set.
    /// </summary>
    public enum Behaviour
    {
        OpenLink = 1,
        openGiftCard = 2,
    }

    public int getInListId() => id;

    public bool getActive() => active;

    public bool getIsNew() => isNew;

    /// <summary>A button of a news item or of an e-mail.</summary>
    public class Button
    {
        public Behaviour behaviour;
        public string? text;
        public string? data;
    }
}
