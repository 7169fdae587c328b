/*
 * Resolves a shader's uniform locations by name once, then writes the scene's current light, fog
 * and eye values through them on each Set. It keeps a copy of the shader handle but does not
 * unload it. LitMaterial builds one only when its shader loads, so there it is usable only while
 * IsLit is true.
 */
using System.Numerics;
using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>The sun, ambient and fog uniforms that the mesh and water shaders share, set once a frame.</summary>
internal readonly struct LightingUniforms
{
    private readonly Shader _shader;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _view;

    public LightingUniforms(Shader shader)
    {
        _shader = shader;
        // Names must match the shader source exactly; raylib returns -1 for one it cannot find,
        // and setting that location has no effect.
        _sunDirection = Rl.GetShaderLocation(shader, "sunDirection");
        _sunColor = Rl.GetShaderLocation(shader, "sunColor");
        _ambient = Rl.GetShaderLocation(shader, "ambientColor");
        _fogColor = Rl.GetShaderLocation(shader, "fogColor");
        _fogRange = Rl.GetShaderLocation(shader, "fogRange");
        _view = Rl.GetShaderLocation(shader, "viewPosition");
    }

    public void Set(RenderSettings s, Vector3 eye)
    {
        // The type argument tells raylib how many floats to read, so it must agree with the value
        // passed.
        Rl.SetShaderValue(_shader, _sunDirection, s.SunDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _sunColor, s.SunColor.ToVector3(), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _ambient, s.AmbientColor.ToVector3(), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _fogColor, s.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        // No fog when the range is empty: push it out of reach.
        var fog = s.FogFar > s.FogNear ? new Vector2(s.FogNear, s.FogFar) : new Vector2(1e9f, 2e9f);
        // Equal limits count as empty: near 40 and far 40 send (1e9, 2e9).
        Rl.SetShaderValue(_shader, _fogRange, fog, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(_shader, _view, eye, ShaderUniformDataType.Vec3);
    }
}
