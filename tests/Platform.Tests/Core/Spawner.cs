/*
 * Lets the scene tests spawn from different points of a frame: in Start, in Update, in a routine
 * or in a delayed call. Template and Way must be set before Start runs, and Spawned holds the copy
 * afterwards.
 */
using System.Collections;

namespace LastPercent.Engine.Tests.Core;

/// <summary>Spawns one copy of its template without a parent, from the hook or callback its field names.</summary>
internal sealed class Spawner : Component
{
    public GameObject? Template;
    public string Way = "first frame";
    public GameObject? Spawned;
    private bool _done;

    public void Spawn() => Spawned = Instantiate(Template!);

    protected override void Start()
    {
        switch (Way)
        {
            case "first frame":
                Spawn();
                break;
            case "routine":
                StartRoutine(SpawnNextFrame());
                break;
            case "delayed call":
                Invoke(nameof(Spawn), 0.05f);
                break;
        }
    }

    protected override void Update()
    {
        if (Way == "every frame" && !_done)
        {
            // Keeps later updates from spawning again.
            _done = true;
            // Made without a parent or a scene, so it shows which scene a bare object joins during
            // Update.
            Runtime.CreateObject("Piece");
            Spawn();
        }
    }

    private IEnumerator SpawnNextFrame()
    {
        // Moves the spawn out of Start and into the next frame.
        yield return null;
        Spawn();
    }
}
