using Hookfall.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>Compiles a shader and refuses one that failed: a failed shader has id 0 and must never be drawn with.</summary>
internal static class ShaderLoader
{
    /// <summary>True and the shader when it compiled and linked; otherwise one warning and false.</summary>
    public static bool TryLoad(string? vertex, string fragment, string name, Logger log, out Shader shader)
    {
        shader = Rl.LoadShaderFromMemory(vertex, fragment);
        // Depending on the raylib build a failed shader comes back as id 0 or as the default shader's id.
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && Rl.IsShaderValid(shader))
        {
            return true;
        }

        log.Warning($"The {name} shader did not compile; drawing with the default shader instead.");
        shader = default;
        return false;
    }
}
