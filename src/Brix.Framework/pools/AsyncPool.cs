/*
 * Spreads instance creation over ticks. Tick takes the first pool in list order with open
 * requests, lets Fill create a batch once the wait in _cooldown has run out, then counts down a
 * second timer that triggers dispatch to the pools. Both timers stand still while no pool is
 * waiting. A _cooldown of exactly 0 means that no wait is running.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;

/// <summary>
/// Fills the pools of scroll lists gradually: at most <see cref="BatchSize"/> objects per tick and
/// one batch per <see cref="Cooldown"/> seconds of the supplied time, so opening a long list does
/// not create all its rows in one frame. The first batch after an idle period waits a full cooldown.
/// </summary>
public sealed class AsyncPool : Component
{
    public float OnOpenCooldown = 0.1f;
    public List<IAsyncScrollRectPool> Pools = new();
    public bool AsyncMode = true;
    public float Cooldown = 0.05f;
    public int BatchSize = 4;

    private float _cooldown;
    private float _timeToDispatchInstance;

    public float CurrentCooldown => _cooldown;

    public float TimeToDispatch => _timeToDispatchInstance;

    public void Tick(float delta)
    {
        var pool = FirstWaiting();
        if (pool == null)
        {
            return;
        }

        Fill(pool, BatchSize, delta);
        _timeToDispatchInstance -= delta;
        if (_timeToDispatchInstance <= 0f)
        {
            // Fill has already updated _cooldown, so the next dispatch follows the wait that
            // remains, or the next tick with a waiting pool when it is 0.
            _timeToDispatchInstance = _cooldown;
            foreach (var p in Pools)
            {
                p.DispatchInstances();
            }
        }
    }

    public void SetOnOpenCooldown()
    {
        _cooldown = OnOpenCooldown;
        // A wait of 0.001 equals the delta passed here, so it runs out within this call and a
        // waiting pool gets its batch at once.
        if (OnOpenCooldown <= 0.001f)
        {
            Tick(OnOpenCooldown);
        }
    }

    /// <summary>
    /// Ends only the running wait; pools keep their requests, and the next Tick with one waiting
    /// starts a full Cooldown.
    /// </summary>
    public void CancelAllRequests() => _cooldown = 0f;

    private void Fill(IAsyncScrollRectPool? pool, int budget, float delta)
    {
        var afterStart = false;
        while (pool != null)
        {
            var count = Math.Min(budget, pool.NumberOfRequirements);
            if (count < 1)
            {
                return;
            }

            var skipCreation = false;
            if (_cooldown == 0f)
            {
                _cooldown = Cooldown;
                // The first pass only arms the wait; the next pass spends delta on it. With
                // Cooldown 0.05 and ticks of 0.02 it falls to 0.03, then 0.01, and the third tick
                // creates the batch.
                skipCreation = !afterStart;
            }

            if (!skipCreation)
            {
                if (_cooldown < delta)
                {
                    delta -= _cooldown;
                    _cooldown = 0f;
                }
                else
                {
                    _cooldown -= delta;
                    delta = 0f;
                    if (_cooldown > 0f)
                    {
                        return;
                    }
                }

                for (var i = 0; i < count; i++)
                {
                    pool.FillPool();
                }

                _cooldown = 0f;
                budget -= count;
            }

            if (delta <= 0f || budget <= 0)
            {
                return;
            }

            pool = FirstWaiting();
            afterStart = true;
        }
    }

    private IAsyncScrollRectPool? FirstWaiting()
    {
        foreach (var pool in Pools)
        {
            if (pool.NumberOfRequests > 0)
            {
                return pool;
            }
        }

        return null;
    }
}
