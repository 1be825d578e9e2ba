/*
 * Holds ReflectingContractResolver to the default behaviour of Newtonsoft.Json, one wire record
 * type per case. Both settings must write the same text, and a record read through the resolver
 * must have the right type and give that text again when the library writes it.
 */
using Newtonsoft.Json;
using Qel.Common;

namespace Dorvalo.Shared.Tests.Common;

public class ReflectingContractResolverTests
{
    static readonly JsonSerializerSettings library = new() { TypeNameHandling = TypeNameHandling.Auto };
    static readonly JsonSerializerSettings reflecting = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ContractResolver = new ReflectingContractResolver(),
    };

    /// <summary>
    /// Cases carry the type's name, a plain string that the runner can show, and the test looks the
    /// type up again.
    /// </summary>
    public static TheoryData<string> Records => [.. Filler.WireRecords().Select(type => type.FullName!)];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_and_read_as_the_library_does_it(string name)
    {
        var type = Filler.WireRecords().Single(type => type.FullName == name);
        var record = new Filler(name.Length).Record(type);
        var text = JsonConvert.SerializeObject(record, library);

        Assert.Equal(text, JsonConvert.SerializeObject(record, reflecting));
        var back = JsonConvert.DeserializeObject(text, type, reflecting);
        Assert.IsType(type, back);
        Assert.Equal(text, JsonConvert.SerializeObject(back, library));
    }
}
