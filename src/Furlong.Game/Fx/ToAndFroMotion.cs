using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Moves its object to and fro along its own x axis, <see cref="Speed"/> a frame, turning where its world x passes −5 or 5.</summary>
public class ToAndFroMotion : Behaviour
{
    public const float Edge = 5f;

    public bool MoveRight = true;
    public bool MoveLeft;
    public float Speed = 0.05f;

    protected override void Update()
    {
        float x = Transform.Position.X;
        if (x <= -Edge && !MoveRight)
        {
            MoveRight = true;
            MoveLeft = false;
        }
        else if (x >= Edge && !MoveLeft)
        {
            MoveLeft = true;
            MoveRight = false;
        }

        if (MoveRight)
        {
            Transform.Translate(Speed, 0f, 0f);
        }
        else if (MoveLeft)
        {
            Transform.Translate(-Speed, 0f, 0f);
        }
    }
}
