using System.Numerics;
using Engine.Core;

/// <summary>
/// Decoration: waves of pooled bubbles at random places inside a rectangle, for as long as the object
/// exists. A wave shows a random number of free bubbles, waits for their animation and a random
/// cool-down, then the next one begins. Nothing reacts to the bubbles.
/// </summary>
public sealed class Bubbles : Component
{
    internal Template template = null!;
    internal Transform bubblesParent = null!;
    internal int amountToCreate;
    internal float leftBorder;
    internal float rightBorder;
    internal float topBorder;
    internal float downBorder;
    internal int minBubbles;
    internal int maxBubbles;
    internal float minCooldown;
    internal float maxCooldown;

    private Pool<Bubble> _bubblesPool = null!;

    // A pool smaller than the largest wave would run dry, so such a setting shows no bubbles at all.
    protected override void OnFirstFrame()
    {
        _bubblesPool = new Pool<Bubble>(template, bubblesParent, amountToCreate);
        _bubblesPool.Create();
        if (maxBubbles <= amountToCreate && minBubbles <= amountToCreate)
        {
            World.Tasks.Run(Splashes);
        }
    }

    // Draws in a fixed order: the count, x and y of each bubble placed, then the cool-down. A wave whose
    // first slot found every bubble still playing waits no animation time.
    private async Task Splashes()
    {
        while (true)
        {
            var slots = new Bubble?[World.Random.Range(minBubbles, maxBubbles)];
            for (var i = 0; i < slots.Length; i++)
            {
                if (_bubblesPool.GetObj() is not { } bubble)
                {
                    continue;
                }

                var x = World.Random.Range(leftBorder, rightBorder);
                var y = World.Random.Range(topBorder, downBorder);
                bubble.Transform.LocalPosition = new Vector3(x, y, 0f);
                slots[i] = bubble;
                bubble.GameObject.SetActive(true);
            }

            await Tasks.Delay(slots.FirstOrDefault()?.AnimLength ?? 0f);
            await Tasks.Delay(World.Random.Range(minCooldown, maxCooldown));
            await Tasks.NextFrame();
        }
    }
}
