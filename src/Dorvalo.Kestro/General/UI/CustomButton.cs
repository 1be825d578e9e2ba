using Kestro.Utils;

namespace Kestro.UI;

public class CustomButton : CommonUIBehaviour
{
    public Action? OnButtonClicked;

    public Button Button => field ??= Node.AddOrGetComponent(() => new Button());

    public CustomText? Text => GetCachedComponentInChildren<CustomText>();

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public virtual void SetInteractable(bool isActive) => Interactable = isActive;

    public CustomText? GetText() => Text;

    public void SetText(string buttonText) =>
        (Text ?? throw new InvalidOperationException($"The button {Node} has no text.")).SetText(buttonText);

    protected override void OnStart() => Button.Clicked += OnClicked;

    protected virtual void OnClicked() => OnButtonClicked?.Invoke();
}
