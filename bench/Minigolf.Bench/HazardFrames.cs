using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Game.Hazards;

namespace Minigolf.Bench;

/// <summary>The crowded hazard hole in the game, one physics step per frame.</summary>
internal sealed class HazardFrames : IFrameRunner
{
    private readonly HeadlessHost host = HazardHole.NewGame();

    public HeadlessHost Host => host;

    /// <summary>Fireballs in flight now.</summary>
    public int Fireballs
    {
        get
        {
            var n = 0;
            foreach (var component in host.Scene.Components)
                if (component is FireBall) n++;
            return n;
        }
    }

    public string State => $"{Fireballs} fireballs in flight";

    public void Frame() => host.Step(GameTime.FixedDeltaTime);
}
