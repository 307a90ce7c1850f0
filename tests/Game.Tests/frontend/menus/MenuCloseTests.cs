/*
 * Checks that a close button shows its push and pop pictures on m_Image when that is set and on
 * m_Image_2 when it is null, leaving the other renderer's picture as it was.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class MenuCloseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PressAndReleaseShowTheirPicturesOnTheInterfaceSpriteOrElseOnTheRoomPicture(bool hasInterfaceSprite)
    {
        var scene = new MenuPopupScene();
        var button = Menu_Close.Create(scene.UiRoot, 0, 0);
        var room = Build.Object("RoomPicture", scene.UiRoot).Sprite("close_room", 100, 100).Get<SpriteRenderer>();
        button.m_Image_2 = room;
        // Kept in a local, because the renderer must still be readable after m_Image is set to
        // null.
        var widget = button.m_Image!;
        if (!hasInterfaceSprite)
        {
            button.m_Image = null;
        }

        // Delegates read the sprite afresh at each check, since it changes between push and pop.
        var shown = hasInterfaceSprite ? () => widget.Sprite : (Func<Sprite?>)(() => room.Sprite);
        var untouched = hasInterfaceSprite ? () => room.Sprite!.Name : (Func<string?>)(() => widget.Sprite!.Name);
        var before = untouched();

        button.Button_Push();
        Assert.Same(button.m_Sprite_Push, shown());
        button.Button_Pop();
        Assert.Same(button.m_Sprite_Pop, shown());
        Assert.Equal(before, untouched());
    }
}
