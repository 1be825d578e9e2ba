namespace Dorvalo.Game.Ui.Effects;

/// <summary>Takes the colour out of a node and what lies below it.</summary>
public sealed class GrayoutEffect : Behaviour
{
    /// <summary>By default the node itself.</summary>
    public Node? target;

    bool _grayOut;

    public bool GrayOut
    {
        get => _grayOut;
        set
        {
            _grayOut = value;
            (target ?? Node).Grey = value ? true : null;
        }
    }
}
