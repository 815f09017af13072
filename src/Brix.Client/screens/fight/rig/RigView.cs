using System.Numerics;
using System.Text.Json;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A unit rig built from the art's rig file: one object per part, sprite renderers sorted by the parts' order, the
/// rig's animator on the root, the enemy eyes' animator on "HeadEnemy", and weapon views under "bone-weapon" and
/// "weaponBack". Parameters go to the rig, the eyes and the weapons, as the game's unit animator sends them.
/// </summary>
public sealed class RigView : Component
{
    /// <summary>Layer of normal heads while another head type is shown; gallery cameras do not draw it.</summary>
    public const int HiddenHeadLayer = 1;

    // The part maps of a copy are filled from its own tree (OnCopied), never shared with the template.
    [NotCopied] private readonly Dictionary<string, SceneObject> _parts = new(StringComparer.Ordinal);
    [NotCopied] private readonly Dictionary<string, SpriteRenderer> _renderers = new(StringComparer.Ordinal);
    [NotCopied] private readonly List<WeaponView> _weapons = [];
    [NotCopied] private readonly List<SpriteRenderer> _weaponRenderers = [];
    [NotCopied] private readonly Dictionary<SpriteRenderer, int> _orders = new(ReferenceEqualityComparer.Instance);
    private int _sortingBase;
    private JsonElement _rig;
    private string _atlas = "";
    private ArtLibrary? _art;

    public Animator Animator { get; private set; } = null!;

    public Animator? Eyes { get; private set; }

    public IReadOnlyList<WeaponView> Weapons => _weapons;

    /// <summary>The weapon hung under "bone-weapon", or none.</summary>
    public WeaponView? MainWeapon { get; private set; }

    public string Id { get; private set; } = "";

    /// <summary>The rig's sprite renderers, by part name.</summary>
    public IReadOnlyDictionary<string, SpriteRenderer> Renderers => _renderers;

    /// <summary>The sprite renderers of the weapons hung on the rig.</summary>
    public IReadOnlyList<SpriteRenderer> WeaponRenderers => _weaponRenderers;

    /// <summary>Added to the pivot to give where hits land (world units).</summary>
    public Vector3 HitOffsetConstant => Vector(_rig, "hitOffsetConstant");

    /// <summary>Widens the random scatter of hits (x and y).</summary>
    public Vector3 HitOffsetRandom => Vector(_rig, "hitOffsetRandom");

    /// <summary>Status tints are not applied to this rig.</summary>
    public bool BlockColorTint => _rig.TryGetProperty("blockColorTint", out var b) && b.GetBoolean();

    /// <summary>Height of the rig in world units at scale one.</summary>
    public float Height => _rig.GetProperty("height").GetSingle();

    public SceneObject Part(string name) => _parts[name];

    public bool HasPart(string name) => _parts.ContainsKey(name);

    public static RigView Build(ArtLibrary art, string id, SceneObject parent, int sortingBase)
    {
        var rig = art.Json("units/" + id + "/rig");
        var root = new SceneObject(id, parent);
        var view = root.AddComponent<RigView>();
        view._rig = rig;
        view._art = art;
        view.Id = id;
        view._sortingBase = sortingBase;
        view._atlas = rig.GetProperty("atlas").GetString()!;
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in rig.GetProperty("parts").EnumerateArray())
        {
            var name = p.GetProperty("name").GetString()!;
            var parentName = p.TryGetProperty("parent", out var pn) ? pn.GetString() : null;
            var owner = parentName == null ? root : view._parts[parentName];
            var part = new SceneObject(name, owner);
            part.Transform.LocalPosition = new Vector3(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), 0);
            part.Transform.LocalRotation = p.GetProperty("rotation").GetSingle();
            part.Transform.LocalScale = new Vector3(p.GetProperty("scaleX").GetSingle(), p.GetProperty("scaleY").GetSingle(), 1);
            if (p.TryGetProperty("sprite", out var sprite))
            {
                var atlas = p.TryGetProperty("atlas", out var a) ? a.GetString()! : view._atlas;
                var renderer = part.AddComponent<SpriteRenderer>();
                renderer.Sprite = art.Sprite(atlas, sprite.GetString()!);
                renderer.SortingOrder = sortingBase + p.GetProperty("order").GetInt32();
                view._orders[renderer] = p.GetProperty("order").GetInt32();
                view._renderers[name] = renderer;
            }
            part.SetActive(p.GetProperty("active").GetBoolean());
            view._parts[name] = part;
            paths[name] = parentName == null ? name : paths[parentName] + "/" + name;
        }
        view.Animator = root.AddComponent<Animator>();
        view.Animator.Controller = ClipReader.Controller(id, rig.GetProperty("controller"), rig.GetProperty("clips"), paths);
        if (rig.TryGetProperty("eyes", out var eyes) && view._parts.TryGetValue(eyes.GetProperty("part").GetString()!, out var eyesPart))
        {
            view.Eyes = eyesPart.AddComponent<Animator>();
            view.Eyes.Controller = ClipReader.Controller(id + " eyes", eyes.GetProperty("controller"), eyes.GetProperty("clips"),
                new Dictionary<string, string> { [eyesPart.Name] = "" });
        }
        view.SetType("Normal");
        return view;
    }

    /// <summary>A copy of a rig template finds its parts and renderers in its own tree; weapons are not copied.</summary>
    protected override void OnCopied(Component source)
    {
        base.OnCopied(source);
        var template = (RigView)source;
        foreach (var (name, part) in template._parts)
        {
            _parts[name] = CopiedTree.Find(template.Owner, Owner, part);
        }

        foreach (var (name, _) in template._renderers)
        {
            _renderers[name] = _parts[name].GetComponent<SpriteRenderer>()!;
        }

        foreach (var (renderer, order) in template._orders)
        {
            if (!template._weaponRenderers.Contains(renderer))
            {
                _orders[CopiedTree.Find(template.Owner, Owner, renderer.Owner).GetComponent<SpriteRenderer>()!] = order;
            }
        }

        MainWeapon = null;
        WeaponSource = null;
        WeaponReturn = null;
    }

    /// <summary>
    /// Where weapon views come from and go back to; without it a weapon is built on equip and destroyed on
    /// unequip (developer scenes), with it the fight's pool hands them out and takes them back.
    /// </summary>
    public Func<string, WeaponView>? WeaponSource { get; set; }

    /// <inheritdoc cref="WeaponSource"/>
    public Action<WeaponView>? WeaponReturn { get; set; }

    /// <summary>
    /// Hangs a weapon view from its container part; its sprites draw at that part's order above the rig's own base,
    /// so the hand in front of the grip stays in front however the rig is sorted later.
    /// </summary>
    public void Equip(string weaponId, bool back)
    {
        var container = _parts[back ? "weaponBack" : "bone-weapon"];
        var weaponView = WeaponSource?.Invoke(weaponId) ?? WeaponView.Build(_art!, weaponId, container);
        weaponView.Owner.SetParent(container, keepWorld: false);
        weaponView.Transform.ResetLocal();
        weaponView.Owner.SetActive(true);
        var order = _rig.GetProperty("parts").EnumerateArray().First(p => p.GetProperty("name").GetString() == container.Name).GetProperty("order").GetInt32();
        foreach (var renderer in weaponView.Renderers)
        {
            renderer.SortingOrder = _sortingBase + order;
            _orders[renderer] = order;
            _weaponRenderers.Add(renderer);
        }

        _weapons.Add(weaponView);
        if (!back)
        {
            MainWeapon = weaponView;
        }
    }

    /// <summary>The lowest draw order of the rig's own parts (a shadow sits below the body), 0 without parts.</summary>
    public int LowestOrder => _orders.Count == 0 ? 0 : _orders.Values.Min();

    /// <summary>Moves the whole rig, weapons included, to another place in the draw order.</summary>
    public void SetSortingBase(int sortingBase)
    {
        _sortingBase = sortingBase;
        foreach (var (renderer, order) in _orders)
        {
            renderer.SortingOrder = sortingBase + order;
        }
    }

    /// <summary>Takes every weapon view off the rig.</summary>
    public void UnEquipWeapons()
    {
        foreach (var w in _weapons)
        {
            if (WeaponReturn is { } giveBack)
            {
                giveBack(w);
            }
            else
            {
                w.Owner.Destroy(now: true);
            }
        }

        foreach (var r in _weaponRenderers)
        {
            _orders.Remove(r);
        }

        _weapons.Clear();
        _weaponRenderers.Clear();
        MainWeapon = null;
    }

    /// <summary>Fires a trigger on the rig and the eyes; attack, happy and death triggers also reach the weapons.</summary>
    public void Trigger(string name)
    {
        Animator.SetTrigger(name);
        Eyes?.SetTrigger(name);
        foreach (var w in _weapons)
        {
            if (name == "basicAttack")
            {
                w.PlayBasicAttack();
            }
            else if (name == "specialAttack")
            {
                w.PlaySpecialAttack();
            }
            else if (name == "happy")
            {
                w.PlayHappy();
            }
            else if (name == "dead")
            {
                w.PlayDead();
            }
        }
    }

    public void SetBool(string name, bool value)
    {
        Animator.SetBool(name, value);
        Eyes?.SetBool(name, value);
    }

    /// <summary>Normal, Elemental, MindControlled or None: which part lists show and whether the normal heads are drawn.</summary>
    public void SetType(string type)
    {
        var lists = _rig.GetProperty("lists");
        foreach (var list in new[] { "Normal", "Elemental", "MindContolled" })
        {
            var on = type switch
            {
                "Normal" => list == "Normal",
                "Elemental" => list is "Normal" or "Elemental",
                "MindControlled" => list is "Normal" or "MindContolled",
                _ => false,
            };
            foreach (var member in lists.GetProperty(list).EnumerateArray())
            {
                if (_parts.TryGetValue(member.GetString()!, out var part))
                {
                    part.SetActive(on);
                }
            }
        }
        foreach (var head in _rig.GetProperty("heads").EnumerateArray().Select(h => h.GetString()!).Where(h => h != "HeadEnemy"))
        {
            if (_parts.TryGetValue(head, out var part))
            {
                part.SetLayerRecursively(type == "Normal" ? 0 : HiddenHeadLayer);
            }
        }
    }

    /// <summary>Swaps the element-coloured sprites (sash, cape, elemental face, aura).</summary>
    public void SetElement(string element)
    {
        foreach (var swap in _rig.GetProperty("elementSprites").GetProperty(element).EnumerateObject())
        {
            if (!_renderers.TryGetValue(swap.Name, out var renderer))
            {
                continue;
            }

            var part = _rig.GetProperty("parts").EnumerateArray().First(p => p.GetProperty("name").GetString() == swap.Name);
            var atlas = part.TryGetProperty("atlas", out var a) ? a.GetString()! : _atlas;
            renderer.Sprite = _art!.Sprite(atlas, swap.Value.GetString()!);
        }
    }

    private static Vector3 Vector(JsonElement rig, string name)
    {
        if (!rig.TryGetProperty(name, out var v) || v.GetArrayLength() < 2)
        {
            return Vector3.Zero;
        }

        return new Vector3(v[0].GetSingle(), v[1].GetSingle(), 0);
    }
}
