namespace Dorvalo.Engine.Drawing;

/// <summary>The colour filters that tint and grey images, kept so that a frame makes none.</summary>
static class Tints
{
    const int MostKept = 512;

    static readonly Vector3 luma = new(0.299f, 0.587f, 0.114f);
    static readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];

    public static Color Desaturate(Color color)
    {
        var light = Vector3.Dot(luma, new(color.R, color.G, color.B));
        return new(light, light, light, color.A);
    }

    /// <summary>Null when the image stays as it is. The tint's alpha is the paint's business.</summary>
    public static SKColorFilter? Filter(Color tint, bool grey)
    {
        SKColor opaque = tint.WithAlpha(1);
        if (opaque == SKColors.White && !grey)
            return null;
        if (filters.TryGetValue(((uint)opaque, grey), out var filter))
            return filter;

        if (filters.Count >= MostKept)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }

        return filters[((uint)opaque, grey)] = grey
            ? Greying(tint)
            : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }

    static SKColorFilter Greying(Color tint)
    {
        float[] row = [luma.X * tint.R, luma.Y * tint.G, luma.Z * tint.B, 0, 0];
        float[] matrix = [.. row, .. row, .. row, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
