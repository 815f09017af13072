public sealed partial class DelayedCall
{
    /// <summary>Base of every task: runs its callback at most once, unless killed first.</summary>
    public abstract class DelayedTask : IDelayedTask
    {
        protected readonly DelayedCall _delayedCall;
        /// <summary>
        /// Null once the task has completed or been killed without completion, so a late OnComplete
        /// finds nothing to run.
        /// </summary>
        private DelayedDelegate? _delayedDelegate;
        private bool _killed;
        private bool _completed;

        protected DelayedTask(DelayedCall delayedCall, DelayedDelegate callback)
        {
            _delayedCall = delayedCall;
            _delayedDelegate = callback;
        }

        public abstract bool CompleteNextFrame { get; }

        public bool Killed => _killed;

        public bool Completed => _completed;

        public virtual int CompareByEndTime(IDelayedTask other) => 0;

        /// <summary>
        /// Does nothing here because the scheduler's update list holds only DelayedAction tasks;
        /// the other kinds are timed by their own back-end.
        /// </summary>
        public virtual void Update(float deltaTime, int frameNumber)
        {
        }

        public void Kill(bool complete)
        {
            if (_delayedCall.Disposed || _killed || _completed)
            {
                return;
            }

            // Set before KillCore and the callback, so a Kill issued from inside either one
            // returns at the check above.
            _killed = true;
            KillCore();
            if (complete)
            {
                // OnComplete does not look at the killed flag, so the callback runs here, before
                // Kill returns, and an exception from it reaches the caller of Kill.
                OnComplete();
            }
            else
            {
                // A task killed after it became due may still sit in the scheduler's completion
                // list or timer queue. Without its callback, the later OnComplete only asks for
                // removal.
                _delayedDelegate = null;
                _delayedCall.QueueRemoval(this);
            }
        }

        public void OnComplete()
        {
            // Disposing the scheduler does not stop running routines and tweens; this check
            // silences them when they finish later.
            if (_delayedCall.Disposed)
            {
                return;
            }

            var callback = _delayedDelegate;
            if (callback != null && !_completed)
            {
                // Completed before the call: a callback that throws is not run again next update.
                _completed = true;
                _delayedDelegate = null;
                // Queued before the callback, so a task whose callback throws is still dropped by
                // a later removal pass. QueueRemoval ignores every kind but DelayedAction.
                _delayedCall.QueueRemoval(this);
                callback();
                return;
            }

            _delayedCall.QueueRemoval(this);
        }

        /// <summary>The back-end's own cancellation.</summary>
        protected abstract void KillCore();
    }

    /// <summary>A task that is due after some seconds of game time or in a later frame.</summary>
    public sealed class DelayedAction : DelayedTask
    {
        private readonly bool _completeNextFrame;
        private readonly int _createdAtFrame;

        internal DelayedAction(DelayedCall delayedCall, DelayedDelegate callback, float seconds, bool nextFrame, int createdAtFrame)
            : base(delayedCall, callback)
        {
            DurationToComplete = seconds;
            _completeNextFrame = nextFrame;
            _createdAtFrame = createdAtFrame;
        }

        /// <summary>Seconds still to wait; below 0 once due.</summary>
        public float DurationToComplete { get; private set; }

        public override bool CompleteNextFrame => _completeNextFrame;

        public override void Update(float deltaTime, int frameNumber)
        {
            if (_delayedCall.Disposed || Killed || Completed)
            {
                return;
            }

            bool due;
            if (_completeNextFrame)
            {
                // A task created in frame 10 keeps waiting through an update in frame 10 and is
                // due in frame 11 or later, even if it was scheduled just before that first
                // update.
                due = _createdAtFrame < frameNumber;
            }
            else
            {
                // With 0.5 seconds and a deltaTime of 0.25, 0.25 is left after the first update
                // and 0 after the second, which makes it due. Zero or negative seconds are due in
                // the first update.
                DurationToComplete -= deltaTime;
                due = DurationToComplete <= 0f;
            }

            if (due)
            {
                // Only queued here: the scheduler sorts and runs the due callbacks after the whole
                // snapshot has advanced, so an earlier callback can still kill this task.
                _delayedCall.QueueCompletion(this);
            }
        }

        /// <summary>Next-frame tasks first, then timed tasks from the one due the longest ago.</summary>
        public override int CompareByEndTime(IDelayedTask other)
        {
            if (other is not DelayedAction action)
            {
                return 0;
            }

            if (_completeNextFrame)
            {
                return action._completeNextFrame ? 0 : -1;
            }

            if (action._completeNextFrame)
            {
                return 1;
            }

            // The smaller remainder is longer overdue: -0.3 against -0.1 gives -1 and runs first.
            // Equal remainders run in no guaranteed order, because List.Sort is unstable.
            return DurationToComplete.CompareTo(action.DurationToComplete) switch
            {
                0 => 0,
                > 0 => 1,
                _ => -1,
            };
        }

        protected override void KillCore()
        {
        }
    }

    /// <summary>A task on the platform timer, completed on the scheduler's update after the wait.</summary>
    public sealed class AsyncDelayedTask : DelayedTask
    {
        private CancellationTokenSource? _cancellationTokenSource = new();

        internal AsyncDelayedTask(DelayedCall delayedCall, DelayedDelegate callback)
            : base(delayedCall, callback)
        {
        }

        public override bool CompleteNextFrame => false;

        /// <summary>
        /// After a kill the source is gone, so an already cancelled token is returned and a wait
        /// started with it ends at once.
        /// </summary>
        internal CancellationToken Token => _cancellationTokenSource?.Token ?? new CancellationToken(true);

        protected override void KillCore()
        {
            var source = _cancellationTokenSource;
            _cancellationTokenSource = null;
            if (source != null)
            {
                // Ends the pending Task.Delay with a cancellation that ExecuteAfterDelayTask
                // swallows, so the task is not enqueued.
                source.Cancel();
                source.Dispose();
            }
        }
    }

    /// <summary>A task on an engine routine of the routine starter.</summary>
    public sealed class DelayedRoutine : DelayedTask
    {
        private IDelayedRoutineStarter? _routineStarter;

        internal DelayedRoutine(DelayedCall delayedCall, DelayedDelegate callback)
            : base(delayedCall, callback)
        {
        }

        public Brix.Engine.Core.RoutineHandle? Routine { get; private set; }

        public override bool CompleteNextFrame => false;

        internal void Start(IDelayedRoutineStarter starter, float seconds)
        {
            // Kept so that a kill stops the routine on the starter that began it, even if the
            // scheduler's RoutineStarter has been replaced since.
            _routineStarter = starter;
            Routine = starter.ExecuteAfterTime(OnComplete, seconds);
        }

        protected override void KillCore()
        {
            if (_routineStarter != null && Routine != null)
            {
                _routineStarter.StopRoutine(Routine);
            }

            _routineStarter = null;
            Routine = null;
        }
    }

    /// <summary>A task on a value tween of the engine's tween runner.</summary>
    public sealed class DelayedTweener : DelayedTask
    {
        private Brix.Engine.Tweens.Tween? _tweener;

        internal DelayedTweener(DelayedCall delayedCall, DelayedDelegate callback)
            : base(delayedCall, callback)
        {
        }

        public override bool CompleteNextFrame => false;

        internal void Start(Brix.Engine.Tweens.TweenRunner runner, float seconds)
        {
            // The tweened value serves only as a clock; nothing but the tween reads it. OnComplete
            // is called by the tween, not by the scheduler's Update.
            var value = 1f;
            _tweener = runner.To(() => value, v => value = v, 0f, seconds)
                .SetEase(Brix.Engine.Tweens.Ease.Linear)
                .OnComplete(OnComplete);
        }

        protected override void KillCore()
        {
            _tweener?.Kill(false);
            _tweener = null;
        }
    }
}
