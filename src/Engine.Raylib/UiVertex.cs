using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>One corner of an interface triangle as the graphics card reads it: position, texture coordinate, colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct UiVertex
{
    public const int Size = 20;

    public float X;
    public float Y;
    public float U;
    public float V;

    /// <summary>Red, green, blue and alpha bytes in memory order.</summary>
    public uint Color;

    public UiVertex(float x, float y, float u, float v, uint color)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        Color = color;
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
}
