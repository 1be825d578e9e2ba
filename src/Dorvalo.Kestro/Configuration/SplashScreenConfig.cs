namespace Zumbrix.MultiBuild;

/// <summary>The splash screen has no settings yet.</summary>
public sealed class SplashScreenConfig;
