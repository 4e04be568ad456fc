using EngineColor = Halvex.Engine.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace Halvex.Engine.Raylib;

/// <summary>Turns the engine's float colours into the backend's byte colours.</summary>
internal static class ColorConversion
{
    public static RlColor ToRaylib(this EngineColor color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}
