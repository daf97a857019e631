using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Fx;

/// <summary>
/// Makes a collected coin read as collected. The coin keeps rising as its mover makes it until the
/// detector destroys it a second later; this shrinks and fades the coin's look over the first
/// part of that second, so it never hangs near the camera as a giant coin, and throws a small
/// burst of sparkles out from where it was taken. It starts when the mover starts to rise (that
/// is what collecting does to a coin), and costs nothing until then.
/// </summary>
public class CoinCollectFade : Behaviour
{
    /// <summary>Game seconds for the coin to shrink and fade to nothing.</summary>
    public const float ShrinkSeconds = 0.4f;

    /// <summary>Game seconds the sparkles fly, and how far out they get.</summary>
    public const float SparkleSeconds = 0.35f;

    public const float SparkleReach = 1.4f;

    public translatee? Mover;
    public Transform? CoinLook;
    public Transform[] Sparkles = [];

    /// <summary>Each sparkle's direction out from the coin's centre.</summary>
    public Vector3[] SparkleDirections = [];

    private float _age = -1f;
    private Vector3 _coinScale;
    private Material? _coinMaterial;
    private Material? _sparkleMaterial;
    private Color _coinColour;
    private Color _sparkleColour;

    /// <summary>Whether the coin has been collected and is on its way out.</summary>
    public bool Collected => _age >= 0f;

    protected override void Update()
    {
        if (_age < 0f)
        {
            if (Mover is null || Mover.TranslationSpeedY <= 0f)
            {
                return;
            }

            Begin();
        }

        _age += Time.DeltaTime;
        float left = Math.Clamp(1f - (_age / ShrinkSeconds), 0f, 1f);
        if (CoinLook is not null)
        {
            CoinLook.LocalScale = _coinScale * left;
        }

        if (_coinMaterial is not null)
        {
            _coinMaterial.Color = _coinColour.WithAlpha(_coinColour.A * left);
        }

        float spark = Math.Clamp(_age / SparkleSeconds, 0f, 1f);
        float reach = SparkleReach * (1f - ((1f - spark) * (1f - spark)));
        for (int i = 0; i < Sparkles.Length && i < SparkleDirections.Length; i++)
        {
            Sparkles[i].LocalPosition = SparkleDirections[i] * reach;
            Sparkles[i].GameObject.SetActive(spark < 1f);
        }

        if (_sparkleMaterial is not null)
        {
            _sparkleMaterial.Color = _sparkleColour.WithAlpha(_sparkleColour.A * (1f - spark));
        }
    }

    // The coin's material is shared with every coin on the track, so the fading one needs its own.
    // Each copy makes its two materials when it is placed (placing a lap's items allocates
    // anyway) and wears them only once collected, so coins on the track still share theirs and
    // taking one allocates nothing.
    protected override void OnCloned(Component original)
    {
        _coinMaterial = OwnCopy(CoinLook);
        _sparkleMaterial = Sparkles.Length > 0 ? OwnCopy(Sparkles[0]) : null;
    }

    private void Begin()
    {
        _age = 0f;
        if (CoinLook is not null)
        {
            _coinScale = CoinLook.LocalScale;
            _coinMaterial ??= OwnCopy(CoinLook);
            Wear(CoinLook, _coinMaterial);
            _coinColour = _coinMaterial?.Color ?? Color.White;
        }

        if (Sparkles.Length > 0)
        {
            _sparkleMaterial ??= OwnCopy(Sparkles[0]);
            _sparkleColour = _sparkleMaterial?.Color ?? Color.White;
        }

        for (int i = 0; i < Sparkles.Length; i++)
        {
            Wear(Sparkles[i], _sparkleMaterial);
            Sparkles[i].GameObject.SetActive(true);
        }
    }

    private static Material? OwnCopy(Transform? look) =>
        look?.GameObject.GetComponent<MeshRenderer>()?.Material is { } shared ? new Material(shared) { Transparent = true } : null;

    private static void Wear(Transform look, Material? material)
    {
        if (material is not null && look.GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = material;
        }
    }
}
