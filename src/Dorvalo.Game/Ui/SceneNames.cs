/*
 * Names four scenes as constants; only the value of Init starts in lower case.
 */
namespace Dorvalo.Game.Ui;

public static class SceneNames
{
    public const string Init = "initScene";
    public const string Menu = "MenuScene";
    public const string Game = "GameScene";
    public const string Offline = "OfflineScene";
}
