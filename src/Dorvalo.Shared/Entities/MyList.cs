using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Entity;

/// <summary>An ordinary list that travels under a type tag of its own.</summary>
public class MyList<T> : List<T>
{
    static MyList() => Serilizer.RegisterList(typeof(MyList<>));
}
