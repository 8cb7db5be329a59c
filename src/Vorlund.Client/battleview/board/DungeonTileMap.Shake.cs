/*
 * Makes tiles of the map collapse. Callers collect them with AddTileShake and then call TileShake,
 * whose routine waits, shakes and sinks them, hides them and empties the collection.
 */
using System.Collections;

namespace Vorlund.Client;

public sealed partial class DungeonTileMap
{
    const float ShakeDelay = 0.5f;
    const float DropHeight = 3;

    /// <summary>The shake's clock counts down from here.</summary>
    public float _time = 1;
    public float _tileIntensity = 0.1f;
    public float _tileDuration = 1;
    public AnimationCurve _tileFalloff = AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>
    /// The key is the tile's resting place, from which each frame's position is worked out, so
    /// offsets do not add up.
    /// </summary>
    readonly Dictionary<Vector3, SceneObject> _dictTileShake = [];
    Routine? shake;

    public void AddTileShake(SceneObject shaken) => _dictTileShake.TryAdd(shaken.Transform.LocalPosition, shaken);

    public void TileShakeClear() => _dictTileShake.Clear();

    /// <summary>Lets the added tiles tremble, sink and vanish.</summary>
    public void TileShake()
    {
        if (_dictTileShake.Count == 0)
            return;
        StopRoutine(shake);
        shake = StartRoutine(Collapse());
    }

    IEnumerator Collapse()
    {
        yield return Wait.Seconds(ShakeDelay);
        for (var left = _time; left > 0; )
        {
            // While the game is paused, the tiles hold still.
            if (Time.TimeScale > 0)
            {
                var tremble = Chance.OnUnitSphere * (_tileIntensity * _tileFalloff.Evaluate(left));
                left -= Time.DeltaTime / _tileDuration;
                // With the clock at 1 the drop is 0, at 0.5 it is -1.5 and at 0 it is -3.
                Displace(tremble + Vector3.Up * (left * DropHeight - DropHeight));
            }
            yield return null;
        }
        foreach (var shaken in _dictTileShake.Values)
            shaken.OrNull()?.SetActive(false);
        // The hidden tiles go back to their resting places, which must happen before the
        // collection and its keys are cleared.
        Displace(Vector3.Zero);
        shake = null;
        TileShakeClear();
    }

    void Displace(Vector3 offset)
    {
        foreach (var (rest, shaken) in _dictTileShake)
            shaken.OrNull()?.Transform.LocalPosition = rest + offset;
    }
}
