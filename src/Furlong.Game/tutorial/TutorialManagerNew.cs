using Furlong.Engine.Core;

namespace Furlong.Game.tutorial;

/// <summary>The tutorial level's controller.</summary>
public class TutorialManagerNew : Behaviour
{
}
