using Kestro.Utils;

namespace Kestro.UI;

public class CustomImage : CommonUIBehaviour
{
    public Picture ImageComponent => field ??= Node.AddOrGetComponent(() => new Picture());

    public void SetImage(Sprite? sprite) => ImageComponent.Sprite = sprite;

    public void SetFill(float rate) => ImageComponent.Fill = rate;

    public void SetColor(Color color) => ImageComponent.Color = color;
}
