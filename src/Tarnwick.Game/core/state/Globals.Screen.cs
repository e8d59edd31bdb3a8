namespace Tarnwick.Game;

// Screen geometry and the colours of labels built in code.
public static partial class Globals
{
    public static string gPortraitModePostfix = "";
    public static Vector2 gChipScale = new(0.5f, 0.5f);
    public static float gIslandMoveTimeCoeff = 0.8f;
    public static int gGameWidth = 1080;
    public static int gGameHeight = 1920;
    public static int gDefaultGameWidth = 1080;
    public static int gDefaultGameHeight = 1920;

    // Margins beyond the outermost tiles when a layout's bounds are measured.
    public static float gChipBounceShiftXRight = 56;
    public static float gChipBounceShiftXLeft = 57;
    public static float gChipBounceShiftYUp = 79;
    public static float gChipBounceShiftYDown = 65;

    public static bool gNeedChipHighResImg;
    public static bool gPortraitMode;

    /// <summary>Half the height that the camera sees.</summary>
    public static int gCameraSize = 384;
    public static int gSafeAreaHudShift;
    public static float gChipsLayerMaxScale = 3;
    public static float gChipsLayerScale = 1;
    public static float gIslandDefaultScale = 1;

    // The game size over the 1000 by 750 space in which level files are drawn.
    public static float gPosFromXmlCoeffX = 1;
    public static float gPosFromXmlCoeffY = 1;

    public static Color gHeaderTextColor = Color.FromBytes(245, 215, 22);
    public static Color gHeaderOutlineColor = Color.FromBytes(154, 67, 8);
    public static Color gTextBrownColor = Color.FromBytes(119, 72, 28);
    public static Color gTextWhiteColor = Color.FromBytes(255, 255, 255);
    public static Color gOutlineGreenColor = Color.FromBytes(4, 68, 4);
    public static Color gOutlineBlueColor = Color.FromBytes(2, 100, 204);
    public static Color gButtonDisabledColor = Color.FromBytes(255, 255, 255);
}
