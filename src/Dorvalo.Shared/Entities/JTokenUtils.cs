using Newtonsoft.Json.Linq;

namespace Dorvalo.Entity;

public static class JTokenUtils
{
    /// <summary>Copies every property of the source into the target, replacing those of the same name.</summary>
    public static void Extend(JObject target, JObject source)
    {
        foreach (var (name, value) in source)
            target[name] = value;
    }
}
