using System.Globalization;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The blood colour picker, a panel of the character-selection screen: a touch on the palette moves
/// the marker there and picks the palette pixel under it, the swatch shows it, and a slider sets the
/// drops' size with a preview that grows with it. Closing the panel stores the choice (and where the
/// marker stood), which the next level reads for its blood.
/// </summary>
public sealed class ColorPickerSimple : Component
{
    public const string PICKER_NAME = "Image - Color Picker";
    public const string SELECTOR_NAME = "Image - Selector";
    public const string KEY_COLOR_R = "ParticleColorR";
    public const string KEY_COLOR_G = "ParticleColorG";
    public const string KEY_COLOR_B = "ParticleColorB";
    public const string KEY_SIZE = "ParticleSize";
    public const string KEY_SELECTOR_X = "ColorPickerSelectorX";
    public const string KEY_SELECTOR_Y = "ColorPickerSelectorY";
    public const string KEY_SELECTOR_Z = "ColorPickerSelectorZ";
    public const float DEFAULT_SIZE = 0.5f;

    /// <summary>Where the marker stands before any choice: on the palette's grey of the default colour.</summary>
    public static readonly Vector3 DEFAULT_SELECTOR_POSITION = new(116.1451f, 75.41167f, 0f);

    /// <summary>The particle colour used while the player has never picked one: a light grey.</summary>
    public static Color sm_defaultColor = new(205f / 255f, 205f / 255f, 205f / 255f, 1f);

    public GameObject? m_colorImage;
    public GameObject? m_sizeImage;
    public Slider? m_sliderSize;
    public Color[] m_pixels = Array.Empty<Color>();
    public Image? m_pickerImage;
    public GameObject? m_pickerObject;
    public GameObject? m_selector;
    public Color Color = Color.White;
    public ColorSwatch? m_swatch;
    public Canvas? m_graphicRaycaster;

    [RuntimeState] private List<UIRaycastResult>? m_hits;

    /// <summary>Width in pixels of the palette's texture (0 without one).</summary>
    public int Width => m_pickerImage?.Texture?.Width ?? 0;

    /// <summary>Height in pixels of the palette's texture (0 without one).</summary>
    public int Height => m_pickerImage?.Texture?.Height ?? 0;

    protected override void Awake()
    {
        m_pickerObject = Transform.Find(PICKER_NAME)?.GameObject;
        m_pickerImage = m_pickerObject?.GetComponent<Image>();
        m_selector = Transform.Find(SELECTOR_NAME)?.GameObject;
        Texture2D? palette = m_pickerImage?.Texture;
        m_pixels = palette is null ? Array.Empty<Color>() : palette.GetPixels();
        if (palette is null) Log.Error("The colour picker has no palette image \"" + PICKER_NAME + "\" with a texture.");
    }

    protected override void OnEnable()
    {
        RectTransform? selector = SelectorRect;
        if (Prefs.HasKey(KEY_COLOR_R))
        {
            if (selector is not null)
            {
                selector.AnchoredPosition3D = new Vector3(Prefs.GetFloat(KEY_SELECTOR_X), Prefs.GetFloat(KEY_SELECTOR_Y), Prefs.GetFloat(KEY_SELECTOR_Z));
            }
            Color = new Color(Prefs.GetFloat(KEY_COLOR_R), Prefs.GetFloat(KEY_COLOR_G), Prefs.GetFloat(KEY_COLOR_B), 1f);
        }
        else
        {
            if (selector is not null) selector.AnchoredPosition3D = DEFAULT_SELECTOR_POSITION;
            Color = sm_defaultColor;
        }
        if (m_sliderSize is not null && !m_sliderSize.IsDestroyed)
        {
            m_sliderSize.Value = Prefs.HasKey(KEY_SIZE) ? Prefs.GetFloat(KEY_SIZE) : DEFAULT_SIZE;
        }
        m_swatch = m_colorImage is not null && !m_colorImage.IsDestroyed ? m_colorImage.GetComponent<ColorSwatch>() : null;
        if (m_swatch is not null) m_swatch.Color = Color;
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0) || Input.TouchCount > 0) PickAtPointer();

        if (m_sizeImage is not null && !m_sizeImage.IsDestroyed)
        {
            float s = PreviewScale(SliderValue);
            m_sizeImage.Transform.LocalScale = new Vector3(s, s, s);
            Graphic? g = m_sizeImage.GetComponent<Graphic>();
            if (g is not null) g.Color = Color;
        }
    }

    protected override void OnDisable()
    {
        Prefs.SetFloat(KEY_COLOR_R, Color.R);
        Prefs.SetFloat(KEY_COLOR_G, Color.G);
        Prefs.SetFloat(KEY_COLOR_B, Color.B);
        Prefs.SetFloat(KEY_SIZE, SliderValue);
        Vector3 p = SelectorRect?.AnchoredPosition3D ?? Vector3.Zero;
        Prefs.SetFloat(KEY_SELECTOR_X, p.X);
        Prefs.SetFloat(KEY_SELECTOR_Y, p.Y);
        Prefs.SetFloat(KEY_SELECTOR_Z, p.Z);
        Prefs.Save();
    }

    /// <summary>The preview's scale for a slider value: 0.2 at 0, 1 at 1.</summary>
    public static float PreviewScale(float sliderValue) => 0.2f + 0.8f * sliderValue;

    /// <summary>
    /// The palette pixel under a point of the palette image's own units (it spans -50 to +50 on both
    /// axes around its pivot), truncated towards zero; false when it falls outside the texture.
    /// </summary>
    public static bool PixelAt(Vector3 local, int width, int height, out int px, out int py)
    {
        px = (int)MathF.Truncate((local.X + 50f) / 100f * width);
        py = (int)MathF.Truncate((local.Y + 50f) / 100f * height);
        return px >= 0 && px < width && py >= 0 && py < height;
    }

    private float SliderValue => m_sliderSize is not null && !m_sliderSize.IsDestroyed ? m_sliderSize.Value : DEFAULT_SIZE;

    private RectTransform? SelectorRect => m_selector is not null && !m_selector.IsDestroyed ? m_selector.GetComponent<RectTransform>() : null;

    private void PickAtPointer()
    {
        Canvas? raycaster = m_graphicRaycaster;
        if (raycaster is null || raycaster.IsDestroyed) return;
        Vector2 pointer;
        if (Input.TouchCount > 0) pointer = Input.GetTouch(0).Position;
        else
        {
            Vector3 m = Input.MousePosition;
            pointer = new Vector2(m.X, m.Y);
        }
        List<UIRaycastResult> hits = m_hits ??= new List<UIRaycastResult>(8);
        raycaster.Raycast(pointer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            UIRaycastResult hit = hits[i];
            if (hit.GameObject.Name != PICKER_NAME) continue;
            PickAt(hit.WorldPosition);
        }
        hits.Clear();
    }

    /// <summary>Moves the marker to a point of UI world space and picks the palette pixel there, when the point maps inside the texture.</summary>
    public void PickAt(Vector3 worldPosition)
    {
        RectTransform? selector = SelectorRect;
        if (selector is not null) selector.Position = worldPosition;
        RectTransform? picker = m_pickerObject is not null && !m_pickerObject.IsDestroyed ? m_pickerObject.GetComponent<RectTransform>() : null;
        if (picker is null) return;
        Vector3 p = picker.InverseTransformPoint(worldPosition);
        Log.Info(F(p.X) + ", " + F(p.Y) + ", " + F(p.Z));
        int w = Width, h = Height;
        if (!PixelAt(p, w, h, out int px, out int py) || m_pixels.Length < w * h) return;
        Color = m_pixels[px + py * w];
        if (m_swatch is not null) m_swatch.Color = Color;
        Vector3 a = selector?.AnchoredPosition3D ?? Vector3.Zero;
        Log.Info(F(a.X) + ", " + F(a.Y) + ", " + F(a.Z) + " ::: " + F(Color.R) + ", " + F(Color.G) + ", " + F(Color.B));
    }

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
