/*
 * Compiles and owns the GPU programs of the 3D pass and feeds them their per-view values. Load
 * must run before the quads and tiny programs are handed to the painters' materials, which borrow
 * them, so Unload comes after those painters are done. For each view SetView passes eye and fog to
 * all five programs; SetMode then switches the quad program's cut-out between batches.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Runway.Engine.Color;

namespace Runway.Backend;

/// <summary>The 3D pass's programs: lit opaque meshes (flat-faced ones apart), lit see-through meshes, quads and the tiny parts' batch.</summary>
internal sealed class SceneShader
{
    private ViewUniforms quadView;
    private ViewUniforms tinyView;
    private int mode;
    /// <summary>
    /// The cut-out last sent to the quad program; -1 means none sent yet, so the first SetMode
    /// after Load gets through.
    /// </summary>
    private int currentMode = -1;

    public LitProgram flat { get; } = new();

    public LitProgram solid { get; } = new();

    public LitProgram seeThrough { get; } = new();

    public Shader quads { get; private set; }

    public Shader tiny { get; private set; }

    public void Load()
    {
        flat.Load(ShaderSource.FlatVertex, ShaderSource.FlatFragment, "flat-faced lit");
        solid.Load(ShaderSource.LitVertex, ShaderSource.SolidFragment, "opaque lit");
        seeThrough.Load(ShaderSource.LitVertex, ShaderSource.LitFragment, "see-through lit");
        quads = Compile(ShaderSource.QuadVertex, ShaderSource.QuadFragment, "quad");
        quadView = ViewUniforms.Find(quads);
        mode = Raylib.GetShaderLocation(quads, "uMode");
        tiny = Compile(ShaderSource.TinyVertex, ShaderSource.TinyFragment, "tiny parts'");
        tinyView = ViewUniforms.Find(tiny);
        // A newly compiled program has lost the uniform set on the old one, so the remembered
        // value must not suppress the next upload.
        currentMode = -1;
    }

    public void Unload()
    {
        flat.Unload();
        solid.Unload();
        seeThrough.Unload();
        // Id 0 marks a program not loaded or already released; resetting to default below keeps a
        // repeated call from freeing it twice.
        if (quads.Id != 0) Raylib.UnloadShader(quads);
        quads = default;
        if (tiny.Id != 0) Raylib.UnloadShader(tiny);
        tiny = default;
    }

    /// <summary>The quads' cut-out; call with the quad program active.</summary>
    public void SetMode(int value)
    {
        if (value == currentMode) return;
        currentMode = value;
        Raylib.SetShaderValue(quads, mode, value, ShaderUniformDataType.Int);
    }

    /// <summary>Light, ambient, fog and eye for one view; without a light only the ambient colour shades.</summary>
    public void SetView(Vector3 eyePosition, in SceneLight light, bool fogOn)
    {
        flat.SetView(eyePosition, light, fogOn);
        solid.SetView(eyePosition, light, fogOn);
        seeThrough.SetView(eyePosition, light, fogOn);
        // Quads and tiny parts get no light here: their colours come with the vertices, the tiny
        // parts' already shaded when their batch is built.
        quadView.Set(quads, eyePosition, fogOn);
        tinyView.Set(tiny, eyePosition, fogOn);
    }

    public static Shader Compile(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The scene's {name} shader did not compile on this graphics driver.");
        return shader;
    }

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);
}
