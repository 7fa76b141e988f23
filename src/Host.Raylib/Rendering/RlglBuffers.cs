using System.Runtime.InteropServices;

namespace Host.Raylib.Rendering;

/// <summary>The rlgl buffer frees that Raylib-cs leaves unbound.</summary>
internal static class RlglBuffers
{
    [DllImport("raylib", EntryPoint = "rlUnloadVertexArray")]
    public static extern void UnloadVertexArray(uint vaoId);

    [DllImport("raylib", EntryPoint = "rlUnloadVertexBuffer")]
    public static extern void UnloadVertexBuffer(uint vboId);
}
