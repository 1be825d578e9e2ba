/*
 * Builds the home page's button for playing with friends, which reports the click and pushes the
 * given panel; its badge starts hidden and is handed out to the caller.
 */
namespace Dorvalo.Game.Menu.Shell;

static partial class MenuView
{
    static KitButton FriendsButton(Node panel, out Node badge)
    {
        var button = Kit.Button(ButtonLook.Orange, "بازی با دوستان", width: 640, height: 130)
            .WithIcon("Art/Icons/friends");
        button.Label.FontSize = 62;
        button.Clicked += () =>
        {
            Shell.TouchButton("friends");
            Shell.PushMenu(panel);
        };
        badge = button.Add(Kit.Badge().At(Anchor.TopLeft, 18, -6).Hidden());
        return button;
    }
}
