/*
 * Holds the shader text that SceneShaders.Load compiles into two programs sharing one vertex
 * stage. Each fragment shader is joined at compile time from a version line, the common Lighting
 * block and its own main; the foam one also takes Bubbles. Uniform names are a contract: raylib
 * finds its standard ones, such as mvp and texture0, by name, and SceneShaders looks up the rest,
 * skipping any it can't locate, so a rename on one side alone silently leaves a uniform unset.
 */
namespace Engine.Raylib;

/// <summary>
/// GLSL of the 3D pass. One directional light, a sky-to-ground ambient, Blinn-Phong gloss and a little fresnel so
/// paint reads as paint. The foam variant lays the dirt texture (texture2) over the paint and then white foam where
/// the paint mask (texture1) is painted: the foam brush drives red and alpha together, so the smaller of the two is the foam.
/// Only the main texture (texture0) is tiled, by <see cref="MainTilingUniform"/>; the masks keep the mesh's own coordinates.
/// </summary>
public static class SceneShaderSource
{
    /// <summary>vec4: scale (x, y) and offset (z, w) of the main texture's coordinates.</summary>
    public const string MainTilingUniform = "mainTexST";

    /// <summary>
    /// Positions go in with w = 1 so that translation applies, normals with w = 0 so that it drops
    /// out. fragPosition is in world space, the space viewPos must share for the view direction in
    /// shade. The fragment shaders normalize the normal again, because interpolating between
    /// vertices shortens it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Has no version line or main, so it only compiles as part of a fragment shader. mainUv
    /// decides per axis: with scale 2, a coordinate of 0.75 becomes 1.5 and wraps to 0.5, while an
    /// axis with scale 1 and offset 0 is left as it is, so 1.0 does not jump to 0. shade expects a
    /// unit normal, and lightDir points the way the light travels, hence the negation. Ambient is
    /// all sky at n.y = 1, all ground at -1 and half of each at 0. Fresnel grows from 0 face-on to
    /// 0.35 times the gloss edge-on.
    /// </summary>
    const string Lighting = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPos;
        uniform float gloss;
        uniform vec4 mainTexST;
        out vec4 finalColor;
        // Textures are clamped at their edges (atlases must not bleed), so a tiled axis wraps here instead.
        vec2 mainUv()
        {
            vec2 uv = fragTexCoord * mainTexST.xy + mainTexST.zw;
            vec2 tiled = max(vec2(notEqual(mainTexST.xy, vec2(1.0))), vec2(notEqual(mainTexST.zw, vec2(0.0))));
            return mix(uv, fract(uv), tiled);
        }
        vec3 shade(vec3 albedo, vec3 n, float glossAmount, float shininess)
        {
            vec3 v = normalize(viewPos - fragPosition);
            // Seen from behind (both sides are drawn), light the back: decide by the face itself, not the smoothed
            // normal, which leans away from the eye on faces rounding off towards the silhouette.
            vec3 face = cross(dFdx(fragPosition), dFdy(fragPosition));
            if (dot(face, v) < 0.0) face = -face;
            if (dot(n, face) < 0.0) n = -n;
            vec3 l = -lightDir;
            float diffuse = max(dot(n, l), 0.0);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), shininess) * glossAmount * step(0.0, diffuse);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            float fresnel = pow(1.0 - max(dot(n, v), 0.0), 4.0) * glossAmount * 0.35;
            return albedo * (ambient + lightColor * diffuse) + lightColor * spec + skyColor * fresnel;
        }
        """;

    /// <summary>
    /// The texture, material colour and vertex colour multiply into the albedo; alpha skips the
    /// lighting. Highlight and fresnel are added after the albedo, so even a black material shines.
    /// </summary>
    public const string LitFragment = "#version 330\n" + Lighting + """
        void main()
        {
            vec4 base = texture(texture0, mainUv()) * colDiffuse * fragColor;
            finalColor = vec4(shade(base.rgb, normalize(fragNormal), gloss, 48.0), base.a);
        }
        """;

    public const string FoamFragment = "#version 330\n" + Lighting + Bubbles + """
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform float dirtAmount;
        uniform vec4 paintKey;
        uniform vec4 paintColor;
        void main()
        {
            // The model's body comes in its own paint; a car of another colour swaps it (faces are flat-coloured).
            vec4 tint = fragColor;
            if (paintKey.a > 0.0 && distance(fragColor.rgb, paintKey.rgb) < 0.02) tint.rgb = paintColor.rgb;
            vec4 base = texture(texture0, mainUv()) * colDiffuse * tint;
            vec4 dirt = texture(texture2, fragTexCoord);
            float grime = dirt.a * dirtAmount;
            vec3 albedo = mix(base.rgb, dirt.rgb, grime);
            float shine = gloss * (1.0 - 0.8 * grime);
            vec4 mask = texture(texture1, fragTexCoord);
            // Bubbles of two sizes break up the foam's edge and give the lather its texture.
            float big = bubble(fragPosition * 2.6);
            float small = bubble(fragPosition * 6.1 + 0.37);
            float foam = smoothstep(0.15, 0.6, min(mask.r, mask.a) + 0.22 * (0.6 * big + 0.4 * small - 0.5));
            vec3 n = normalize(fragNormal);
            vec3 painted = shade(albedo, n, shine, 48.0);
            // A little below white, so lit foam does not clip flat and the car keeps its shape under it.
            vec3 soap = vec3(0.9, 0.92, 0.96) * (0.86 + 0.08 * big + 0.06 * small) + vec3(0.12) * bubbleRim(fragPosition * 2.6);
            vec3 lather = shade(soap, n, 0.15, 8.0);
            finalColor = vec4(mix(painted, lather, foam), base.a);
        }
        """;

    // A soap bubble in every unit cell of space, each of its own size: 1 inside, 0 outside, soft at the rim.
    const string Bubbles = """
        float cellHash(vec3 cell) { return fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453); }
        float bubbleRadius(vec3 p) { return 0.2 + 0.24 * cellHash(floor(p)); }
        // Distance to the cell's bubble, whose centre wanders a little so the bubbles do not line up.
        float bubbleDistance(vec3 p)
        {
            vec3 cell = floor(p);
            vec3 wander = vec3(cellHash(cell + 17.1), cellHash(cell + 41.3), cellHash(cell + 73.7)) - 0.5;
            return length(fract(p) - 0.5 - 0.3 * wander);
        }
        float bubble(vec3 p)
        {
            float r = bubbleRadius(p);
            return smoothstep(r, r - 0.1, bubbleDistance(p));
        }
        float bubbleRim(vec3 p)
        {
            float r = bubbleRadius(p);
            float d = bubbleDistance(p);
            return smoothstep(r - 0.12, r - 0.05, d) * smoothstep(r, r - 0.05, d);
        }
        """;
}
