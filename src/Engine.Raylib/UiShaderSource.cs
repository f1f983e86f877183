namespace Engine.Raylib;

/// <summary>Fragment programs of the interface's materials, over raylib's default vertex program.</summary>
public static class UiShaderSource
{
    // Luminance of the tinted texel, so a greyed button keeps its light and dark parts.
    public const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, c.a);
        }
        """;

    // The quad's texture coordinates span the mask (top-left 0, 0), so a fragment's place in canvas units is
    // known from the mask's size; outside the hole it keeps the tint, inside it is clear, with a soft edge and a
    // warm rim that draw the eye to the hole.
    public const string GuideMaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 _Center;
        uniform float _Slider;
        uniform vec4 _MaskSize;
        out vec4 finalColor;
        const float Edge = 7.0;
        const float RimWidth = 5.0;
        const vec3 RimColor = vec3(1.0, 0.86, 0.36);
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (_Slider <= 0.0 || _MaskSize.x <= 0.0 || _MaskSize.y <= 0.0)
            {
                finalColor = c;
                return;
            }
            vec2 p = vec2((fragTexCoord.x - 0.5) * _MaskSize.x, (0.5 - fragTexCoord.y) * _MaskSize.y);
            float d = distance(p, _Center.xy);
            float dark = smoothstep(_Slider, _Slider + Edge, d);
            float rim = 1.0 - smoothstep(0.0, RimWidth, abs(d - _Slider - Edge * 0.5));
            finalColor = vec4(mix(c.rgb, RimColor, rim), c.a * max(dark, rim));
        }
        """;
}
