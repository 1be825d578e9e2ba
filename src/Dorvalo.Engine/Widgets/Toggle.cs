namespace Dorvalo.Engine.Widgets;

/// <summary>A button that is on or off, and shows one of two faces for it.</summary>
public sealed class Toggle : Button
{
    readonly Node onFace;
    readonly Node offFace;

    public Toggle(Node onFace, Node offFace) => (this.offFace, this.onFace) = (Add(offFace), Add(onFace.Hidden()));

    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            (onFace.Active, offFace.Active) = (value, !value);
            Changed?.Invoke(value);
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
