/*
 * Counts up once per Update and shows the picture of that number, so its speed follows the frame
 * rate.
 */
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>A 16-picture flip-book, one picture a frame, that stops on the last.</summary>
public sealed class Sprite_Frame_Anim : Component
{
    public const string Prefix_1_to_9 = "ui/anim/frame_0";
    public const string Prefix_10_to_16 = "ui/anim/frame_";

    public UIImage? image;
    public int Last_Picture = 16;
    public int Picture_No;

    protected override void Update()
    {
        Picture_No++;
        if (Picture_No > Last_Picture || image is null) return;
        // The prefix carries the leading zero: 9 gives "ui/anim/frame_09.png", 10 gives
        // "ui/anim/frame_10.png".
        var path = (Picture_No < 10 ? Prefix_1_to_9 : Prefix_10_to_16) + Picture_No.ToString(CultureInfo.InvariantCulture) + ".png";
        World.Log.Info($"Flip-book picture {path}.");
        // A missing file clears the picture instead of keeping the previous one.
        image.ImagePath = World.Resources.Exists(path) ? path : null;
    }
}
