using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Squads;

/// <summary>The parts of a small hero popup's stand.</summary>
public sealed record HeroStand(HeroDetailElementBehaviour Element, Label Name, StarsBehaviour Stars, HeroIcon Icon, HeroUIContainer Figure, Label Power, SceneObject PowerPanel);
