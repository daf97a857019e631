/*
 * Settings are read by these member names, so renaming one stops stored text matching.
 */
namespace Furlong.Engine.Settings;

public enum WindowMode
{
    Windowed,
    Fullscreen,
}
