using Newtonsoft.Json.Linq;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// Damages a JSON message the way a faulty or newer server might: one of its values left out, made null, made huge or
/// made a value of another kind. The same seed damages the same messages the same way. Any thread may use it.
/// </summary>
public sealed class Mangler(int seed)
{
    public enum Damage
    {
        Missing,
        Null,
        Huge,
        WrongKind,
    }

    // Far beyond any real value, and still well inside what the client accepts as one message.
    const int HugeLength = 200_000;
    const int HugeCount = 20_000;

    const int TrailLength = 12;

    readonly Random random = new(seed);
    readonly int[] counts = new int[Enum.GetValues<Damage>().Length];
    readonly Queue<string> trail = new();

    /// <summary>The share of messages that are damaged, from 0 to 1.</summary>
    public double Rate { get; set; }

    /// <summary>How many messages have been damaged.</summary>
    public int Damaged
    {
        get
        {
            lock (random)
                return counts.Sum();
        }
    }

    /// <summary>The latest damages, oldest first: which kind of message, where in it and how.</summary>
    public IReadOnlyList<string> Trail
    {
        get
        {
            lock (random)
                return [.. trail];
        }
    }

    public int CountOf(Damage damage)
    {
        lock (random)
            return counts[(int)damage];
    }

    /// <summary>The text unchanged, or damaged at one to three places when its turn has come.</summary>
    /// <param name="about">What the text answers, for the trail.</param>
    public string Pass(string json, string about = "")
    {
        lock (random)
        {
            if (random.NextDouble() >= Rate || Parse(json) is not { } root)
                return json;

            for (var times = 1 + random.Next(3) / 2; times > 0; times--)
                root = Damage1(root, (root as JObject)?["body"]?["$type"]?.ToString() ?? about);
            return root.ToString(Newtonsoft.Json.Formatting.None);
        }
    }

    static JToken? Parse(string json)
    {
        try
        {
            return Dorvalo.Shared.Wire.WireJson.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    JToken Damage1(JToken root, string about)
    {
        if (root is not JContainer tree)
            return root;

        var places = tree.Descendants().Where(token => token.Parent is JProperty or JArray).ToList();
        if (places.Count == 0)
            return root;

        var place = places[random.Next(places.Count)];
        var damage = (Damage)random.Next(counts.Length);
        counts[(int)damage]++;
        Remember($"{damage} at {place.Path} of {about}");
        if (damage == Damage.Missing)
            (place.Parent is JProperty property ? property : place).Remove();
        else
            place.Replace(
                damage switch
                {
                    Damage.Null => JValue.CreateNull(),
                    Damage.Huge => Huge(place),
                    _ => OtherKind(place),
                }
            );
        return root;
    }

    void Remember(string line)
    {
        trail.Enqueue(line);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    JToken Huge(JToken place) =>
        random.Next(5) switch
        {
            0 => new JValue(long.MaxValue),
            1 => new JValue(int.MinValue),
            2 => new JValue(1e300),
            3 when place is JValue or JContainer { Count: < 4 } => new JArray(
                Enumerable.Range(0, HugeCount).Select(_ => place.DeepClone())
            ),
            _ => new JValue(new string('ک', HugeLength)),
        };

    JToken OtherKind(JToken place)
    {
        JToken[] kinds =
        [
            new JValue("۱۲ نه عدد"),
            new JValue(7),
            new JValue(-1),
            new JValue(0.5),
            new JValue(true),
            new JObject(),
            new JArray(),
            new JObject { ["value"] = new JArray(1, "x") },
        ];
        var others = kinds.Where(kind => kind.Type != place.Type).ToArray();
        return others[random.Next(others.Length)];
    }
}
