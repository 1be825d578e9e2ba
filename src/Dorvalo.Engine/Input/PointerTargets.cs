namespace Dorvalo.Engine.Input;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>A node that takes the clicks on itself and on what lies inside it. Points are on the canvas.</summary>
public interface IPressable
{
    Cursor Cursor { get; }

    bool IsHovered { set; }

    void Press(Vector2 point);

    /// <param name="clicked">The pointer came up on this node and no drag had begun.</param>
    void Release(bool clicked);
}

/// <summary>A node that takes the drags that begin on itself or inside it.</summary>
public interface IDraggable
{
    void Drag(Vector2 from, Vector2 to);

    void EndDrag();
}
