namespace Dorvalo.Engine;

/// <summary>The tree of nodes and the frame that drives it.</summary>
public static class Stage
{
    public const int StepsPerSecond = 60;

    /// <summary>Canvas units in one world unit, the measure of the board.</summary>
    public const float WorldUnit = 100;

    static readonly List<Node> awake = [];
    static readonly Painter painter = new();
    static bool needsLayout = true;
    static bool needsDraw = true;

    /// <summary>The canvas: y is up and the origin is in the centre. The window shows all of it, and nothing beyond.</summary>
    public static Vector2 Size { get; } = new(1080, 1920);

    public static Node Root { get; } = Node.CreateRoot(Size);

    /// <summary>Fills the window where it is wider or taller than the canvas.</summary>
    public static Sprite? Surround { get; set; }

    public static Vector2 WindowPixels { get; private set; } = Size / 2;

    public static float Dpi { get; private set; } = 96;

    /// <summary>Pixels in one canvas unit.</summary>
    public static float PixelScale => MathF.Min(WindowPixels.X / Size.X, WindowPixels.Y / Size.Y);

    /// <summary>The most frames a second that are drawn. The game steps at its own rate regardless.</summary>
    public static int TargetFrameRate { get; set; } = StepsPerSecond;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether branches that stand still are drawn from pixels kept for them. Off, every piece is drawn.</summary>
    public static bool KeepsLayers { get; set; } = true;

    /// <summary>Whether a dim that keeps a backdrop is drawn from the pixels kept for it. Off, all under it is drawn.</summary>
    public static bool KeepsBackdrops { get; set; } = true;

    /// <summary>Whether what an opaque picture will cover is left undrawn. Off, everything under it is drawn too.</summary>
    public static bool SkipsCovered { get; set; } = true;

    /// <summary>The game is quitting. The log and the settings can still be written.</summary>
    public static event Action? Stopping;

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Start() => MainThread.Bind();

    /// <summary>Tells the game that it has had its last frame.</summary>
    public static void Stop() => Guard.Run(Stopping);

    public static void Resize(int pixelWidth, int pixelHeight, float dpi)
    {
        WindowPixels = new(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        Dpi = dpi;
        Invalidate();
    }

    /// <summary>Losing the focus is the game's pause, and regaining it the resume. Frames go on in between.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        foreach (var behaviour in Root.FindAll<Behaviour>().Where(behaviour => behaviour.IsRunning).ToList())
            behaviour.NotifyFocus(hasFocus);
    }

    /// <summary>Something changed that shows: the next frame is laid out and drawn.</summary>
    public static void Invalidate() => needsLayout = needsDraw = true;

    /// <summary>One step of the game. It is drawn when a target is given and something has changed.</summary>
    public static void Step(IFrameTarget? target)
    {
        Frame.Count++;
        Scenes.Switch();
        InputQueue.Dispatch();
        MainThread.RunPosted();
        Update();
        Scheduler.Resume(endOfFrame: false);
        Tween.AdvanceAll();
        Mixer.Advance();
        Layout();
        if (target != null && needsDraw && Frame.Count % Math.Max(1, StepsPerSecond / TargetFrameRate) == 0)
            Draw(target);
        Scheduler.Resume(endOfFrame: true);
    }

    /// <summary>Draws the tree as it stands, changed or not.</summary>
    public static void Draw(IFrameTarget target)
    {
        Layout();
        needsDraw = false;
        RasterCache.Target = target;
        if (Scenes.TakeFresh() is { } scene)
            painter.PaintAheadOf(scene);
        painter.PaintWindow(target.BeginFrame());
        target.EndFrame();
        RasterCache.Trim();
    }

    /// <summary>The first behaviour or node of the type that is switched on, or null.</summary>
    public static T? Find<T>()
        where T : class => Root.Find<T>();

    /// <summary>Gives a service a node of its own, which outlives scenes.</summary>
    public static T Host<T>(T behaviour, string? name = null)
        where T : Behaviour
    {
        behaviour.On(new Node { Name = name ?? typeof(T).Name }).Node.KeepAcrossScenes();
        return behaviour;
    }

    public static Vector2 ToCanvas(Vector2 pixel) => (pixel - WindowPixels / 2) * new Vector2(1, -1) / PixelScale;

    public static Vector2 ToPixel(Vector2 point) => point * new Vector2(1, -1) * PixelScale + WindowPixels / 2;

    static void Update()
    {
        // Updates change the tree, so they run from a list of it.
        Root.CollectAwake(awake);
        foreach (var node in awake)
            node.StartBehaviours();
        foreach (var node in awake)
            node.Update();
        awake.Clear();
    }

    static void Layout()
    {
        if (!needsLayout)
            return;

        needsLayout = false;
        Root.LayOut();
    }
}
