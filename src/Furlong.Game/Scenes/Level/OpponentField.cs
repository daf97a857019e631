using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Scenes.Level;

/// <summary>The opponents of a race scene with their running sounds and dust, in runner order.</summary>
public sealed record OpponentField(IReadOnlyList<Opponent_AI_New> Runners, AudioSource[] Sounds, GameObject[] Dust);
