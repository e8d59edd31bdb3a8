/*
 * Names clips for SoundsManager, which loads them from the sounds folder.
 */
namespace Tarnwick.Game;

public static partial class Sounds
{
    public const string DialogShowHide = "dialog_show_hide";
}
