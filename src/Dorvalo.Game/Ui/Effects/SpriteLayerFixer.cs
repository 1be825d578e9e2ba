/*
 * Numbers the visuals of a branch by their place among all its nodes, so nodes that draw nothing
 * leave gaps in the order. SortLayers sets layer and order together, while ChangeLayerName moves
 * pictures alone and leaves their order and LayerName as they were.
 */
namespace Dorvalo.Game.Ui.Effects;

/// <summary>Writes the order of a branch into the drawing order of its pictures.</summary>
public sealed class SpriteLayerFixer : Behaviour
{
    /// <summary>The name of a <see cref="DrawLayer"/>.</summary>
    public string LayerName = nameof(DrawLayer.Default);

    public void SortLayers()
    {
        var nodes = Node.FindAll<Node>(includeInactive: true).ToList();
        foreach (var (order, node) in nodes.Index())
        {
            if (node is Visual)
                (node.Layer, node.Order) = (LayerNamed(LayerName), order);
            else if (!node.IsAwake)
                Log.Warning($"{node} is not active!");
        }

        Log.Info($"Sorting complete, max order: {nodes.Count}");
    }

    public void ChangeLayerName(string layerName)
    {
        foreach (var picture in Node.FindAll<Picture>(includeInactive: true))
            picture.Layer = LayerNamed(layerName);
    }

    /// <summary>
    /// An unknown name gives Default instead of an exception.
    /// </summary>
    static DrawLayer LayerNamed(string name) =>
        Enum.TryParse<DrawLayer>(name, out var layer) ? layer : DrawLayer.Default;
}
