/*
 * Builds the privacy dialog from overlay widgets and turns its switches into stored answers.
 * Showing it opens a modal, stacks the sections and links downwards from the top of a panel sized
 * to fit them, and returns a session at once. Flipping a switch changes only its look; the SAVE
 * button writes the answers to the store, takes the modal down and then marks the session closed,
 * which is what the caller waits for.
 */
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Services.Overlay;

namespace Reef.Services.Consent;

/// <summary>
/// The desktop's consent dialog: a modal card above everything with one toggle per section and the
/// privacy-policy links. Whether consent applies comes from the region (the system's, unless the settings
/// name one); the answers are kept in the preferences store by the dialog itself.
/// </summary>
public sealed class DesktopConsentDialog(string region, ConsentStore store, OverlayLook look) : IConsentDialog
{
    const float Width = 960f;
    const float SectionHeight = 340f;

    readonly OverlayModal modal = new();
    ConsentDialogSession? openSession;

    /// <summary>
    /// Resolved once at construction, so a later change of the system's region is not noticed. An
    /// empty result matches no listed region, and consent then does not apply.
    /// </summary>
    public string Region { get; } = DataProtectionRegions.Resolve(region);

    public bool IsGdprApplicable() => DataProtectionRegions.Apply(Region);

    public ConsentStatus GetConsentStatus(string identifier) => store.Get(identifier);

    /// <summary>
    /// While a dialog is open, the content of a further request is ignored and its caller gets the
    /// session already on screen.
    /// </summary>
    public ConsentDialogSession Show(ConsentDialogContent content)
    {
        // One dialog at a time: a second request while one is open waits on the one on screen.
        if (openSession is not null)
            return openSession;
        var session = new ConsentDialogSession(content);
        openSession = session;
        var toggles = new List<(ConsentSection Section, Toggle Toggle)>();
        var canvas = modal.Open("Consent Dialog", OverlayLayers.Dialog, 0.8f);

        // One section and two links give 480 + 340 + 180 = 1000. The cursor y then starts at 390,
        // drops to 270 for the section, and stands at -250 after the links, above the button whose
        // top edge is at -300.
        var height = 480f + content.Sections.Count * SectionHeight + content.PrivacyPolicyUrls.Count * 90f;
        var panel = OverlayKit.Panel(canvas, look, Vector2.Zero, new Vector2(Width, height));
        var y = height / 2f - 110f;
        OverlayKit.Ribbon(panel, look, "Your privacy");
        y -= 120f;
        foreach (var section in content.Sections)
        {
            toggles.Add((section, Section(panel, section, y)));
            y -= SectionHeight;
        }
        foreach (var url in content.PrivacyPolicyUrls)
        {
            Link(panel, url, content.LinkRefused, y - 10f);
            y -= 90f;
        }
        OverlayKit.Button(panel, "SAVE", look.PrimaryButton, look.ButtonBorder, OverlayLook.Orange, new Vector2(0f, -height / 2f + 120f), new Vector2(440f, 160f), () =>
        {
            // The answers are stored before the session closes, so a caller that sees IsClosed can
            // read them straight away. Clearing openSession lets the next request build a new
            // dialog.
            foreach (var (section, toggle) in toggles)
                store.Set(section.Identifier, toggle.isOn);
            modal.Close();
            openSession = null;
            session.Close();
        });
        return session;
    }

    /// <summary>A section: its title and switch on one line, the description under them.</summary>
    Toggle Section(Image panel, ConsentSection section, float y)
    {
        // Here y is the section's top edge: the box is 300 high and centred at y - 150, which
        // leaves 40 of SectionHeight as the gap to the next one.
        var box = OverlayKit.Centred<Image>("Section " + section.Identifier, panel, new Vector2(0f, y - SectionHeight / 2f + 20f), new Vector2(Width - 100f, SectionHeight - 40f));
        box.color = OverlayLook.Navy.WithAlpha(0.06f);
        box.raycastTarget = false;
        var top = (SectionHeight - 40f) / 2f;
        OverlayKit.Label(box, section.Title, OverlayKit.ButtonText - 4, OverlayLook.Navy, TextAnchor.MiddleLeft, new Vector2(-90f, top - 60f), new Vector2(Width - 320f, 70f), bold: true);
        OverlayKit.Label(box, section.Description, OverlayKit.Small, OverlayLook.Navy, TextAnchor.UpperLeft, new Vector2(0f, -56f), new Vector2(Width - 160f, 170f));

        var track = OverlayKit.Centred<Image>("Switch", box, new Vector2((Width - 100f) / 2f - 110f, top - 60f), new Vector2(150f, 80f));
        OverlayKit.Picture(track, look.SecondaryButton, look.ButtonBorder, OverlayLook.Teal, cornerScale: 0.4f);
        var knob = OverlayKit.Centred<Image>("Knob", track, Vector2.Zero, new Vector2(64f, 64f));
        OverlayKit.Picture(knob, look.RoundPrimaryButton, Vector4.Zero, Color.white);
        knob.raycastTarget = false;
        var state = OverlayKit.Label(track, "", OverlayKit.Small - 6, Color.white, TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(70f, 60f), bold: true);
        var toggle = track.gameObject.AddComponent<Toggle>();
        void Show(bool on)
        {
            track.sprite = on ? look.SecondaryButton : look.DisabledButton;
            // With a sprite, white leaves the picture untinted; without one, the colour itself has
            // to tell on from off.
            track.color = track.sprite is null ? (on ? OverlayLook.Teal : OverlayLook.Grey) : Color.white;
            knob.rectTransform.anchoredPosition = new Vector2(on ? 36f : -36f, 2f);
            state.text = on ? "ON" : "OFF";
            state.rectTransform.anchoredPosition = new Vector2(on ? -34f : 34f, 2f);
        }
        // Setting the value this way does not call the listener, so Show is run by hand below to
        // draw the initial state.
        toggle.SetIsOnWithoutNotify(section.InitialValue);
        toggle.onValueChanged.AddListener(Show);
        Show(section.InitialValue);
        return toggle;
    }

    void Link(Image panel, string url, Action<string>? refused, float y)
    {
        var link = OverlayKit.Centred<Image>("Privacy Link", panel, new Vector2(0f, y), new Vector2(Width - 160f, 80f));
        // The invisible image is the link's click area; the icon and underline are not raycast
        // targets, so they don't take its clicks.
        link.color = Color.clear;
        var button = link.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            // A link that is not plain https is not handed on; one the machine has no opener for is told the same way.
            if (!SafeLink.IsSafe(url) || !Application.OpenURL(url))
                refused?.Invoke(url);
        });
        var icon = OverlayKit.Centred<Image>("Icon", link, new Vector2(-(Width - 160f) / 2f + 40f, 0f), new Vector2(64f, 64f));
        OverlayKit.Picture(icon, look.PrivacyIcon, Vector4.Zero, OverlayLook.Teal);
        icon.raycastTarget = false;
        var label = OverlayKit.Label(link, "Privacy policy", OverlayKit.Body, OverlayLook.Teal, TextAnchor.MiddleLeft, new Vector2(50f, 0f), new Vector2(Width - 260f, 80f), bold: true);
        // The label is 700 wide, so its left edge is at -350; a 280 wide line centred at -210
        // starts exactly there, under the left-aligned text.
        var underline = OverlayKit.Centred<Image>("Underline", label, new Vector2(-(Width - 260f) / 2f + 140f, -26f), new Vector2(280f, 4f));
        underline.color = OverlayLook.Teal;
        underline.raycastTarget = false;
    }
}
