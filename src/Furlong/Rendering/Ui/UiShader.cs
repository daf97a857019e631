using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>The screen UI's shader (<see cref="UiShaderSource"/>), on for the whole UI pass so that drawing text in it costs no batch flush.</summary>
internal sealed class UiShader
{
    private Shader _shader;
    private int _outlineRgbLocation = -1;
    private Color _outlineRgb;

    public bool IsLoaded { get; private set; }

    /// <summary>Compiles it; false (and raylib's default shader and the old outline passes for the UI) when the driver refuses it.</summary>
    public bool Load()
    {
        if (IsLoaded)
        {
            return true;
        }

        _shader = Raylib.LoadShaderFromMemory(UiShaderSource.Vertex, UiShaderSource.Fragment);
        IsLoaded = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLoaded && _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(_shader);
        }

        _outlineRgbLocation = IsLoaded ? Raylib.GetShaderLocation(_shader, "outlineRgb") : -1;
        return IsLoaded;
    }

    public void Begin()
    {
        if (IsLoaded)
        {
            Raylib.BeginShaderMode(_shader);
            SetOutlineRgb(new Vector3(0f, 0f, 0f));
            _outlineRgb = new Color(0, 0, 0, 255);
        }
    }

    /// <summary>
    /// The outlines' colour from here on. A change flushes what the batch holds first, since a
    /// uniform holds for the whole batch; outlines are nearly all black, so this is rare.
    /// </summary>
    public void UseOutlineRgb(Color color)
    {
        if (!IsLoaded || (color.R == _outlineRgb.R && color.G == _outlineRgb.G && color.B == _outlineRgb.B))
        {
            return;
        }

        BatchFlushes.Flush();
        _outlineRgb = color;
        SetOutlineRgb(new Vector3(color.R / 255f, color.G / 255f, color.B / 255f));
    }

    private void SetOutlineRgb(Vector3 rgb)
    {
        if (_outlineRgbLocation >= 0)
        {
            Raylib.SetShaderValue(_shader, _outlineRgbLocation, rgb, ShaderUniformDataType.Vec3);
        }
    }

    public void End()
    {
        if (IsLoaded)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Unload()
    {
        if (IsLoaded)
        {
            Raylib.UnloadShader(_shader);
            IsLoaded = false;
        }
    }
}
