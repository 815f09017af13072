using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A loading panel whose content shows only once a wait has lasted <see cref="Delay"/> seconds.</summary>
public sealed class LoadingPanelUI : Component
{
    [NotCopied] private bool _isPreparing;
    [NotCopied] private float _timeToShow;

    public SceneObject? Content { get; set; }

    public float Delay { get; set; }

    public bool IsPreparing => _isPreparing;

    /// <summary>Starts the wait with the panel up and its content hidden; ignored while already waiting.</summary>
    public void Prepare()
    {
        if (_isPreparing)
        {
            return;
        }

        Owner.SetActive(true);
        Content?.SetActive(false);
        _timeToShow = 0;
        _isPreparing = true;
    }

    public void Show()
    {
        Owner.SetActive(true);
        Content?.SetActive(true);
        _isPreparing = false;
    }

    public void Hide()
    {
        Content?.SetActive(false);
        Owner.SetActive(false);
        _isPreparing = false;
    }

    protected override void OnUpdate()
    {
        if (!_isPreparing)
        {
            return;
        }

        _timeToShow += Host.Time.DeltaTime;
        if (_timeToShow >= Delay)
        {
            _timeToShow = 0;
            Show();
        }
    }
}
