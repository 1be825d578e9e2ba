/*
 * Fills each record of the wire, writes it, reads it back and writes it again; the two texts must
 * be equal. The theory is fed with type names, which Named turns back into types, and Single makes
 * a missing or doubled name an error.
 */
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;

namespace Dorvalo.Shared.Tests.Wire;

public class RoundTripTests
{
    public static TheoryData<string> Records => [.. Filler.WireRecords().Select(type => type.FullName!)];

    static Type Named(string name) => Filler.WireRecords().Single(type => type.FullName == name);

    [Fact]
    public void Every_message_and_entity_class_is_listed()
    {
        List<Type> records = [.. Filler.WireRecords()];
        Assert.Contains(typeof(Dorvalo.GameMessage.GameMoveResult), records);
        Assert.Contains(typeof(Logic.RoomSectionState.CheckPointState), records);
        Assert.Contains(typeof(Dorvalo.Entity.Catalog.RoomData), records);
        // The theory below runs on whatever the list holds, so a list that had shrunk would pass
        // it unnoticed without this bound.
        Assert.True(records.Count > 100, $"Only {records.Count} records were found.");
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_filled_record_comes_back_with_every_field(string name)
    {
        var type = Named(name);
        var record = new Filler(name.Length).Record(type);
        var text = Serilizer.ClientSerilizer.serilizerAll(record, typeof(object)).ToString(Formatting.None);

        // Declared as the base class where there is one, so the reader has to find the actual
        // class through the tag.
        var back = Serilizer.ClientSerilizer.deserilizerAll(WireJson.Parse(text), type.BaseType ?? type);

        Assert.IsType(type, back);
        Assert.Equal(text, Serilizer.ClientSerilizer.serilizerAll(back, typeof(object)).ToString(Formatting.None));
    }
}
