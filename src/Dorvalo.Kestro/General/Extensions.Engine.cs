namespace Kestro.Utils;

public static partial class Extensions
{
    public static void SetGlobalScale(this Node node, Vector2 globalScale)
    {
        node.Scale = Vector2.One;
        node.Scale = globalScale / node.WorldScale;
    }

    public static T AddOrGetComponent<T>(this Node node)
        where T : Behaviour, new() => node.Get<T>() ?? node.Attach(new T());

    /// <summary>A widget is a node of its own: this one, one of its children, or else a new child that covers it.</summary>
    public static T AddOrGetComponent<T>(this Node node, Func<T> make)
        where T : Node => node as T ?? node.Children.OfType<T>().FirstOrDefault() ?? node.Add(make().Stretched());

    /// <summary>Persian digits while the language is Persian.</summary>
    public static string ModifyNumbersWithLanguage(this string text) =>
        Localisation.LanguageName == "Persian"
            ? string.Concat(text.Select(c => char.IsAsciiDigit(c) ? (char)(c - '0' + '\u06F0') : c))
            : text;
}
