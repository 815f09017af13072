using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>
/// The rewards list the altar opens: what retiring the picks returns (read-only preview) or what the retirement
/// gave. It stands in for the shared rewards list popup until the framework has one.
/// </summary>
public sealed class RewardsListBehaviour : PopupBehaviour<RewardsListBehaviour.Properties>
{
    private readonly List<IRewardSlot> _slots = new();

    public Label? TitleText { get; set; }

    public SceneObject? Container { get; set; }

    public override PopupId PopupId => Popup.RewardsList;

    public bool ReadOnly { get; private set; }

    public IReadOnlyList<IRewardSlot> Slots => _slots;

    protected override bool IsFromPrefab => true;

    // Wired on each copy: a listener set while building the template would close the template, not the copy.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        ReadOnly = properties?.ReadOnly ?? true;
        if (TitleText != null)
        {
            TitleText.Text = properties?.Title ?? string.Empty;
        }

        foreach (var slot in _slots)
        {
            slot.ReturnToPool();
        }

        _slots.Clear();
        if (Container == null || PresentationContext?.RewardIconModel is not { } icons)
        {
            return;
        }

        foreach (var reward in properties?.Rewards ?? new List<Reward>())
        {
            if (icons.CreateRewardSlot(Container, reward, PopupId, false) is { } slot)
            {
                _slots.Add(slot);
            }
        }
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<RewardsListBehaviour>();
        root.AddComponent<Tooltips>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 520));
        animator.Content = window;
        popup.TitleText = kit.Header(window, string.Empty);
        popup.CloseButton = kit.CloseButton(window, static () => { });
        popup.Container = kit.Row(kit.Body(window, top: 130), "Rewards", spacing: 24);
    }

    public sealed class Properties : ScreenProperties
    {
        public List<Reward> Rewards { get; set; } = new();

        public bool ReadOnly { get; set; }

        public string Title { get; set; } = string.Empty;
    }
}
