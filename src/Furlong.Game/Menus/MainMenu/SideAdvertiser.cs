using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>A trackside board whose picture scrolls sideways: one of its renderer's materials slides at <see cref="scrollSpeed"/> a second.</summary>
public class SideAdvertiser : Behaviour
{
    public float scrollSpeed = 0.5f;

    /// <summary>Which of the renderer's materials scrolls.</summary>
    public int MaterialNumToAnimate = 1;

    public Material? mov_material;

    protected override void Start() => mov_material = GetComponent<MeshRenderer>()!.Materials[MaterialNumToAnimate];

    protected override void Update()
    {
        if (mov_material is not null)
        {
            mov_material.TextureOffset = new Vector2(Time.TimeSinceSceneStart * scrollSpeed, 0f);
        }
    }
}
