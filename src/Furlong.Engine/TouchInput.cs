using Furlong.Engine.Hosting;
using Furlong.Engine.Input;

namespace Furlong.Engine;

/// <summary>The current program's input this frame: touches, keys and the back key.</summary>
public static class TouchInput
{
    public static int TouchCount => GameHost.Current.Input.TouchCount;

    public static Touch GetTouch(int index) => GameHost.Current.Input.GetTouch(index);

    public static bool BackKeyDown => GameHost.Current.Input.BackKeyDown;

    public static bool GetKeyDown(Key key) => GameHost.Current.Input.GetKeyDown(key);

    public static bool GetKey(Key key) => GameHost.Current.Input.GetKey(key);
}
