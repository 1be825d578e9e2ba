/*
 * Checks the catalog against the packaged "items" asset and against the server's shelf, so a row
 * whose item is not packaged fails here with its kind and pid.
 */
using Newtonsoft.Json.Linq;

namespace Dorvalo.LocalServer.Tests;

public class CatalogTests : ServerTest
{
    [Fact]
    public void The_catalog_names_only_what_the_game_has()
    {
        var packaged = JObject.Parse(Assets.ReadText("items")!);
        foreach (var row in Catalog.buyableItems)
        {
            var item = Server.Run(world => world.Shelf.Find(row.itemId))!.Value.Item;
            var kind = item.btype == BuyableItem.Type.Avatar ? "Avatar" : "ChatPackages";
            Assert.True(packaged[kind]![$"{item.pid}"] is not null, $"{kind} {item.pid} is not packaged.");
        }

        var matches = Catalog.rooms.Append(Catalog.pwfRoom!).Select(room => room.match!).ToList();
        Assert.All(matches, match => Assert.True(match.check()));
        Assert.Distinct(matches.Select(match => match.id));
        // Except leaves the skins that no match uses, so a new MapSkin value needs a room that
        // shows it.
        Assert.Empty(Enum.GetValues<Match.MapSkin>().Except(matches.Select(match => match.mapSkin)));
    }
}
