namespace Dorvalo.Shared.Tests.Support;

/// <summary>Sends a message the way the realtime socket does: as the text of a frame, read back on the other side.</summary>
public static class Link
{
    public static string Frame(BaseMsg message) => new DataContainer2(message) { msgId = 1 }.Serialize();

    public static BaseMsg Read(string frame) =>
        (BaseMsg)Serilizer.ClientSerilizer.deserilizerAll(DataContainer2.Deserialize(frame).body, typeof(BaseMsg))!;

    public static T Pass<T>(T message)
        where T : BaseMsg => (T)Read(Frame(message));
}
