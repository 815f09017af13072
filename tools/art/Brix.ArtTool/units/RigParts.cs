/*
 * Turns a unit's look into two matching results: sprites drawn into a PartSheet in painter pixels,
 * and a flat list of RigPart nodes linked by parent name. Build takes one branch for figures with
 * legs, sash and hair and another for blobs, then adds the faces and glows that both share. Names
 * are a contract here: UnitGenerator swaps element sprites by name suffix and sums named parts for
 * the height, and RigRenderer needs part names to be unique. BuildShared fills the separate sheet
 * that the aura and swirl parts point to.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Units;

/// <summary>Paints the sprites of one character and lays out its part tree (positions in world units, y up).</summary>
public static class RigParts
{
    /// <summary>
    /// Build divides painter pixels by this, and the renderer multiplies by the copy stored in the
    /// rig, so both must agree.
    /// </summary>
    public const int PixelsPerUnit = 100;

    /// <summary>Glows every rig shares (aura per element, mind-control swirl) live in one atlas.</summary>
    public const string SharedAtlas = "units/shared";

    /// <summary>
    /// Needs a sheet of scale 1, because these glows serve units of differing sizes; the aura part
    /// gets its unit's scale in Build instead.
    /// </summary>
    public static void BuildShared(PartSheet sheet)
    {
        sheet.Draw("swirl", -40, -40, 40, 40, c => Decor.Swirl(c, 36, new SkiaSharp.SKColor(0xC0, 0x50, 0xFF)));
        foreach (var e in Palette.Elements)
        {
            sheet.Draw("aura_" + e, -80, -120, 80, 20, c => Decor.Aura(c, Palette.Element(e)));
        }
    }

    public static List<RigPart> Build(UnitLook l, PartSheet sheet)
    {
        var s = l.Scale;
        // Applies the unit's scale as well as the unit conversion: 36 px at scale 0.88 becomes
        // 0.3168. Callers therefore pass unscaled pixels, y up, while the drawing rectangles below
        // have y down.
        float U(float px) => (float)Math.Round(px * s / PixelsPerUnit, 4);
        var parts = new List<RigPart>();
        void Add(string name, string? parent, string? sprite, float x, float y, int order, float rot = 0, bool active = true, string? list = null) =>
            parts.Add(new RigPart(name, parent, sprite, U(x), U(y), rot, 1, 1, order, active, list));

        var blob = l.Plan == BodyPlan.Blob;
        var shadowW = blob ? 52 : 40 * l.Width + 8;
        sheet.Draw("shadow", -shadowW, -shadowW * 0.3f, shadowW, shadowW * 0.3f, c => BodyPainter.Shadow(c, shadowW));
        Add("shadow", null, "shadow", 0, 0, -20);
        Add("position-pivot", null, null, 0, 0, 0);

        // Ghosts and bats hover 26 px above the ground and other blobs rest on it; figures have
        // their hip just above the leg length.
        var hip = blob ? (l.Blob is "ghost" or "bat" ? 26 : 0) : BodyPainter.LegLength + 4;
        var chest = blob ? BlobPainter.Height(l) * 0.5f : hip + 26;
        // A blob's chest is measured from its own base, so the hip is added here; a figure's chest
        // already contains it.
        Add("pivot", null, null, 0, chest + hip * (blob ? 1 : 0), 0);
        Add("body", "position-pivot", null, 0, hip, 0);

        float neckX, neckY, headX, headY, faceX, faceY, topY;
        var elements = Palette.Elements;
        if (!blob)
        {
            sheet.Draw("legBack", -16, -8, 22, BodyPainter.LegLength + 8, c => BodyPainter.Leg(c, l, back: true));
            sheet.Draw("legFront", -16, -8, 22, BodyPainter.LegLength + 8, c => BodyPainter.Leg(c, l, back: false));
            Add("legBack", "body", "legBack", -7 * l.Width, 0, 2);
            Add("legFront", "body", "legFront", 7 * l.Width, 0, 4);
            var hem = l.Plan == BodyPlan.Robed ? BodyPainter.LegLength : 12;
            sheet.Draw("torso", -36 * l.Width, -BodyPainter.TorsoHeight - 8, 36 * l.Width, hem + 4, c => BodyPainter.Torso(c, l));
            Add("torso", "body", "torso", 0, 0, 5);
            // One sash is painted per element although the part names only the unit's own. The "_"
            // plus element suffix is what lets the rig exchange them later.
            foreach (var e in elements)
            {
                sheet.Draw("sash_" + e, -30 * l.Width, -BodyPainter.TorsoHeight - 6, 30 * l.Width, -8, c => BodyPainter.Sash(c, l, Palette.Element(e)));
            }

            Add("sash", "body", "sash_" + l.Element, 0, 0, 6);
            if (l.Cape)
            {
                foreach (var e in elements)
                {
                    sheet.Draw("cape_" + e, -44 * l.Width, -10, 34 * l.Width, 92, c => BodyPainter.Cape(c, l, Palette.Element(e)));
                }

                Add("cape", "body", "cape_" + l.Element, -4, BodyPainter.TorsoHeight - 4, 0);
            }
            sheet.Draw("armBack", -18, -16, 18, BodyPainter.ArmLength + 12, c => BodyPainter.Arm(c, l, back: true));
            sheet.Draw("armFront", -18, -16, 18, BodyPainter.ArmLength + 12, c => BodyPainter.Arm(c, l, back: false));
            Add("armBack", "body", "armBack", -15 * l.Width, BodyPainter.TorsoHeight - 8, 1, rot: -8);
            // Carries no sprite: it is the mount for the second weapon. Order 15 puts that weapon
            // over the front arm (14), while the main weapon at 13 goes behind that arm.
            Add("weaponBack", "armBack", null, 0, -BodyPainter.ArmLength, 15);
            Add("armFront", "body", "armFront", 13 * l.Width, BodyPainter.TorsoHeight - 8, 14, rot: 14);
            Add("bone-weapon", "armFront", null, 0, -BodyPainter.ArmLength, 13);
            neckX = 3;
            neckY = BodyPainter.TorsoHeight;
            headX = 4;
            headY = 36;
            faceX = 14;
            faceY = -5;
            topY = headY + HeadPainter.R + 16;
        }
        else
        {
            var h = BlobPainter.Height(l);
            sheet.Draw("torso", -62, -h - 14, 62, 12, c => BlobPainter.Body(c, l));
            Add("torso", "body", "torso", 0, 0, 5);
            sheet.Draw("armBack", -76, -40, 20, 30, c => BlobPainter.Arm(c, l, back: true));
            sheet.Draw("armFront", -76, -40, 20, 30, c => BlobPainter.Arm(c, l, back: false));
            var wings = l.Blob == "bat";
            // For a bat the arms serve as wings, set higher and closer to the middle, with the
            // front one turned by 200 degrees to point the other way.
            Add("armBack", "body", "armBack", wings ? -8 : -34, h * (wings ? 0.7f : 0.45f), wings ? 6 : 1, rot: wings ? -20 : -10);
            Add("weaponBack", "armBack", null, 0, -20, 15);
            Add("armFront", "body", "armFront", wings ? 10 : 36, h * (wings ? 0.62f : 0.45f), 14, rot: wings ? 200 : 12);
            Add("bone-weapon", "armFront", null, 0, -20, 13);
            neckX = 0;
            neckY = l.Blob == "mushroom" ? h - 6 : h * 0.45f;
            headX = 0;
            headY = 0;
            faceX = l.Blob == "mushroom" ? 4 : 10;
            faceY = l.Blob == "mushroom" ? -22 : 4;
            topY = l.Blob == "mushroom" ? 70 : h * 0.6f + 14;
        }

        Add("head", "body", null, neckX, neckY, 9);
        if (!blob)
        {
            sheet.Draw("hairBack", -80, -60, 30, 72, c => HeadPainter.HairBack(c, l));
            Add("hairBack", "head", "hairBack", headX, headY, 3);
            sheet.Draw("headBase", -78, -72, 56, 52, c => HeadPainter.Base(c, l));
            Add("headBase", "head", "headBase", headX, headY, 10);
        }
        var fx = headX + faceX;
        var fy = headY + faceY;
        if (l.HasHeads)
        {
            // The moods share one spot and order, and only HeadIdle starts active; clips must
            // switch them so that two faces don't overlap.
            foreach (var mood in FacePainter.Moods)
            {
                sheet.Draw(mood, -26, -36, 40, 28, c => FacePainter.Paint(c, l, mood));
                Add(mood, "head", mood, fx, fy, 11, active: mood == "HeadIdle");
            }
        }
        sheet.Draw("HeadEnemy", -26, -36, 40, 28, c => FacePainter.Paint(c, l, "HeadEnemy"));
        // The list name's spelling must match the strings in RigRenderer and UnitGenerator, or the
        // face would no longer be hidden on ordinary units.
        Add("HeadEnemy", "head", "HeadEnemy", fx, fy, 11, list: "MindContolled");
        // Bypasses Add because the sprite lives in the shared atlas. It precedes the hat, which
        // has the same order 12, so the hat is drawn over it.
        parts.Add(new RigPart("swirl_exclude", "head", "swirl", U(headX), U(headY + (blob ? 0 : 50)), 0, 1, 1, 12, true, "MindContolled", SharedAtlas));
        foreach (var e in elements)
        {
            sheet.Draw("HeadElemental_" + e, -26, -36, 40, 28, c => FacePainter.Paint(c, l, "HeadIdle", Palette.Element(e)));
        }

        Add("HeadElemental", "head", "HeadElemental_" + l.Element, fx, fy, 11, list: "Elemental");
        // Scaled by the unit's scale since its sprite was painted at scale 1; parts made by Add
        // keep scale 1 because their own sheet is already scaled.
        parts.Add(new RigPart("aura_exclude", "position-pivot", "aura_" + l.Element, 0, 0, 0, s, s, -10, true, "Elemental", SharedAtlas));
        if (!blob && l.Headgear != "none")
        {
            sheet.Draw("hat", -80, -130, 70, 50, c => HeadPainter.Headgear(c, l));
            Add("hat", "head", "hat", headX, headY, 12);
        }
        if (l.Blob == "mushroom")
        {
            sheet.Draw("hat", -66, -58, 66, 14, c => BlobPainter.Cap(c, l));
            Add("hat", "head", "hat", 0, 6, 12);
        }
        // An empty marker for the top of the unit: its height is this Y plus those of head and
        // body.
        Add("head-top", "head", null, headX, topY, 0);
        return parts;
    }
}
