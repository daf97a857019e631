using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

// Lane and jump requests raised by swipe input. A lane changes one step at a time, through the
// four moves of the lane changer; a right flag wins over a left flag raised in the same frame.
public partial class PlayerCarAI_CS
{
    private void HandleLaneRequests()
    {
        SwipeCS swiper = Swiper2!;
        if (swiper.SwipingRight)
        {
            BeginLaneRequest(swiper);
            int before = CarLane;
            if (CarLane == Lanes.Middle)
            {
                Lane_Changer!.PlayMovingFromMiddleToRight();
                CarLane = Lanes.Right;
            }
            else if (CarLane == Lanes.Left)
            {
                Lane_Changer!.PlayMovingFromLeftToMiddle();
                CarLane = Lanes.Middle;
            }

            CountLaneChange(before);
        }
        else if (swiper.SwipingLeft)
        {
            BeginLaneRequest(swiper);
            int before = CarLane;
            if (CarLane == Lanes.Right)
            {
                Lane_Changer!.PlayMovingFromRightToMiddle();
                CarLane = Lanes.Middle;
            }
            else if (CarLane == Lanes.Middle)
            {
                Lane_Changer!.PlayMovingFromMiddleToLeft();
                CarLane = Lanes.Left;
            }

            CountLaneChange(before);
        }
    }

    private void BeginLaneRequest(SwipeCS swiper)
    {
        swiper.SwipingRight = false;
        swiper.SwipingLeft = false;

        // Every pending call goes, a pending SwipeUpCompleted included.
        CancelInvoke();
        Invoke(nameof(Swiper2WaitForTouch), 0.25f);
        Invoke(nameof(offSkidFunc), 0.35f);
    }

    private void CountLaneChange(int laneBefore)
    {
        if (CarLane != laneBefore)
        {
            counter++;
        }
    }

    // A jump request waits while stamina is 10 % or less: only SwipeUpCompleted clears it, so it
    // is carried out on the first frame the stamina is above 10 % again.
    private void HandleJumpRequest()
    {
        if (!Swiper2!.SwipingUp || PFMCS!.FuelPercentage <= 10f)
        {
            return;
        }

        PFMCS.OnJump();
        Invoke(nameof(SwipeUpCompleted), 0f);
        GameObject? body = Prefs.GetInt(PrefKeys.OPPONENT_CAR, 0) switch
        {
            0 or 1 => PlayerCar1,
            2 => PlayerCar2,
            3 => PlayerCar3,
            4 => PlayerCar4,
            5 => PlayerCar5,
            6 => PlayerCar6,
            _ => null,
        };
        if (body is not null)
        {
            body.Transform.GetChild(0).GameObject.GetComponent<PlayerAnimationController>()!.PlayJumpAnimation();
        }
    }
}
