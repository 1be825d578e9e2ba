/*
 * Holds a start-up message with its buttons and lays it out as a database row. getDataBaseRow3
 * builds the row by hand under fixed column names, mixing inherited publishing fields with those
 * declared here, and getDataBaseRow2 turns that dictionary into JSON.
 */
using Newtonsoft.Json.Linq;

namespace Dorvalo.Entity;

/// <summary>A message with buttons, shown at start-up before the menu.</summary>
public class Notice : SegmentedEntity
{
    public const string table_name = "notices";

    public int? id;
    public string? language;
    public string? title;
    public string? body;
    public bool showOnce;
    public List<Button> buttons = [];

    [ChoicesFrom("Platfrom")]
    public List<string>? platforms;

    public JObject getDataBaseRow2() => JObject.FromObject(getDataBaseRow3());

    /// <summary>
    /// Null values keep their key here, whereas BaseEntity.getDataBaseRow leaves them out.
    /// </summary>
    public Dictionary<string, object?> getDataBaseRow3() =>
        new()
        {
            ["published"] = published,
            ["segments"] = segments,
            ["branchs"] = branchs,
            ["min_version"] = minVersion,
            ["max_version"] = maxVersion,
            ["expiration_date"] = expiryDate,
            ["publish_date"] = publishDate,
            ["title"] = title,
            ["body"] = body,
            ["platforms"] = platforms,
            ["buttons"] = buttons,
        };

    public class Button
    {
        public Color color;
        public Behaviour behaviour;
        public string? text;

        /// <summary>The behaviour's argument, such as the address to open.</summary>
        public string? data;

        /// <summary>The numbers are the server's: two names share 2, and 1 has none.</summary>
        public enum Color
        {
            Normal = 0,
            Recomanded = 2,
            Warning = 2,
            Danger = 3,
        }

        /// <summary>
        /// CloseDialog is 0, so a button that arrives without a behaviour gets that one.
        /// </summary>
        public enum Behaviour
        {
            CloseDialog = 0,
            OpenLink = 1,
            Reload = 2,
            GoToMenu = 3,
        }

        /// <summary>
        /// The text must be one JSON object; malformed text or an array throws. For example,
        /// {"behaviour":1} gives an OpenLink button with color Normal and null text and data.
        /// </summary>
        public static explicit operator Button(string json) => JObject.Parse(json).ToObject<Button>()!;
    }
}
