namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>The animated model of one snake.</summary>
public sealed class Snake : Behaviour
{
    /// <summary>The share of the bite after which the jaws close on the piece.</summary>
    public const float StrikeShare = 0.6f;

    public required Animator SnakeAnimator;
    public required Timeline biteAnimation;
    public required Node headPos;
    public required Node tailPos;
    public required SnakeFigure snakeMesh;
    public float snakeLength;
    public required IReadOnlyList<SnakeLook>? snakeMaterials;
    public required SnakeLook originalMaterial;

    public void SetSnakeTexture(int index)
    {
        if (snakeMaterials != null)
            snakeMesh.Body.Replacements.Add(originalMaterial, snakeMaterials[index]);
    }

    public void UpdateSnakeTexture(int index)
    {
        if (snakeMaterials != null)
            Utils.UpdateValue(snakeMesh.Body.Replacements, originalMaterial, snakeMaterials[index]);
    }

    public void RunIdle() => TriggerUnlessBiting("Idle");

    public void RunBite() => SnakeAnimator.Trigger("Bite");

    public IEnumerable<Wait> SnakeBiteCoroutine()
    {
        RunBite();
        if (Chance.Between(0, 2) == 0)
            AudioManager.PlaySnake1();
        else
            AudioManager.PlaySnake2();
        yield return Wait.Seconds(biteAnimation.Length);
    }

    public IEnumerable<Wait> RunPlayerClose()
    {
        yield return Wait.NextFrame;
        AudioManager.PlaySnakePass();
        TriggerUnlessBiting("Close");
        yield return Wait.NextFrame;
    }

    // A piece that lands on the head is reported as passing it too, a frame after the bite has begun.
    void TriggerUnlessBiting(string trigger)
    {
        if (SnakeAnimator.State != "Bite")
            SnakeAnimator.Trigger(trigger);
    }
}
