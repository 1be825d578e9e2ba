/*
 * Holds a player's messages in two lists, plain emails and claims that carry gems, whose items
 * share one base class. Both lists are read through the same filter on creation time, so a caller
 * passes the time of its last fetch and gets what was created since.
 */
namespace Dorvalo.Entity;

/// <summary>A player's inbox, as the server keeps it.</summary>
public class UserEmailData : BaseEntity
{
    public const string table_name = "user_emails";

    public string? userId;
    public MyList<Email> emails = [];
    public MyList<ForClaim> claims = [];
    public int idGenerator;
    public HashSet<int>? readedNews;
    public HashSet<int>? readedInboxItem;
    public MySet<long> usedGiftCode = [];

    public List<Email> getAllActiveEmails(DateTime lastFetch) => CreatedAfter(emails, lastFetch);

    public List<ForClaim> getAllActiveForclaims(DateTime lastFetch) => CreatedAfter(claims, lastFetch);

    /// <summary>
    /// The comparison is strict: with a time of 10:00, an item created at 10:00 is left out and one
    /// of 10:01 is returned. The result is a new list, empty for a null input, but it holds the
    /// same item objects as the inbox.
    /// </summary>
    static List<T> CreatedAfter<T>(List<T>? items, DateTime time)
        where T : UserInboxItem => items?.FindAll(item => item.ctime > time) ?? [];

    public class UserInboxItem : IHasIntId
    {
        public int id;
        public DateTime ctime;
        public bool active = true;
        public string? language;
        public string? title;
        public string? body;
        public DateTime lastUpdate;
        public bool isNew = true;

        public int getInListId() => id;

        public bool getActive() => active;

        public bool getIsNew() => isNew;
    }

    public class Email : UserInboxItem
    {
        public EmailType emailType;
        public List<News.Button>? buttons;

        public enum EmailType { }
    }

    /// <summary>A message with gems to collect.</summary>
    public class ForClaim : UserInboxItem
    {
        public ClaimType claimType;
        public int gem;
        public bool collected;
        public AnnounceType announcetype;
        public string? AnnounceData;

        public enum ClaimType { }

        public enum AnnounceType
        {
            None = 0,
            ProPlayer = 1,
        }
    }
}
