using Newtonsoft.Json.Linq;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Entity;

public interface IMySet
{
    bool Add0(object a);
}

/// <summary>A list used as a set: it keeps its order, and leaves it to the caller to avoid duplicates.</summary>
public class MySet<T> : List<T>, IMySet
{
    static MySet() => Serilizer.RegisterList(typeof(MySet<>));

    /// <summary>Makes the sets of this element type travel as bare JSON arrays. Both peers must agree on that.</summary>
    public static void register()
    {
        Serilizer.serilizerMap[typeof(MySet<T>)] = (serializer, set) =>
            new JArray(((MySet<T>)set).Select(item => serializer.serilizerAll(item, typeof(T))));
        Serilizer.deserilizerMap[typeof(MySet<T>)] = (serializer, token) =>
            (MySet<T>)[.. ((JArray)token).Select(item => (T)serializer.deserilizerAll(item, typeof(T))!)];
    }

    public bool Add0(object a)
    {
        Add((T)a);
        return true;
    }
}
