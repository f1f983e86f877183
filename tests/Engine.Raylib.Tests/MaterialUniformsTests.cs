/*
 * Checks when and how a material's values are sent to a shader program. A fake program logs each
 * name lookup and each call, so the tests can count uploads as well as read the values. One
 * uploader serves the whole test, because what it remembers from earlier uploads decides what it
 * sends next.
 */
namespace Engine.Raylib.Tests;

public class MaterialUniformsTests
{
    sealed class FakeProgram : IUniformTarget
    {
        public readonly List<string> Calls = new();
        public readonly List<string> LookedUp = new();

        // The mask program's uniforms; anything else is not in it.
        static readonly string[] Uniforms = [Material.HoleCenterProperty, Material.HoleRadiusProperty, Material.MaskSizeProperty];

        /// <summary>
        /// The index in the array doubles as the location, and a name not in it gives -1, the same
        /// answer OpenGL gives. Setting a value at -1 would throw here, so a missing check fails
        /// the test.
        /// </summary>
        public int Location(string name)
        {
            LookedUp.Add(name);
            return Array.IndexOf(Uniforms, name);
        }

        public void SetFloat(int location, float value) => Calls.Add($"{Uniforms[location]}={value}");
        public void SetVector(int location, Vector4 value) => Calls.Add($"{Uniforms[location]}={value.X},{value.Y}");
        public void Flush() => Calls.Add("flush");
    }

    readonly FakeProgram program = new();
    readonly MaterialUniforms uniforms;

    public MaterialUniformsTests() { uniforms = new MaterialUniforms(program); }

    static Material Mask(float radius)
    {
        var m = new Material(Shader.GuideMask);
        m.SetVector(Material.HoleCenterProperty, new Vector4(10, 20, 0, 0));
        m.SetFloat(Material.HoleRadiusProperty, radius);
        m.SetColor("_Tint", Color.Red); // the program has no such uniform
        return m;
    }

    [Fact]
    public void Floats_and_vectors_reach_the_uniforms_of_their_names_after_what_is_batched_is_drawn()
    {
        uniforms.Upload(Mask(50));

        // The flush has to come first, or quads already batched would be drawn with the new
        // values. _Tint is looked up but never set.
        Assert.Equal(["flush", "_Slider=50", "_Center=10,20"], program.Calls);
        Assert.Equal(["_Slider", "_Center", "_Tint"], program.LookedUp);
    }

    [Fact]
    public void A_material_goes_up_again_only_when_it_changed_or_another_one_used_the_program()
    {
        var a = Mask(50);
        var b = Mask(80);
        uniforms.Upload(a);
        uniforms.Upload(a);
        // One flush and two values from the first upload; the repeat adds nothing.
        Assert.Equal(3, program.Calls.Count);

        a.SetFloat(Material.HoleRadiusProperty, 60);
        uniforms.Upload(a);
        uniforms.Upload(b);
        uniforms.Upload(a);

        // Skip(1) leaves out the first upload's 50. The last 60 is sent although a did not change,
        // since b had overwritten it.
        Assert.Equal(["_Slider=60", "_Slider=80", "_Slider=60"], program.Calls.Where(c => c.StartsWith("_Slider", StringComparison.Ordinal)).Skip(1));
        // Five uploads so far, of which only the repeated one was free.
        Assert.Equal(4, program.Calls.Count(c => c == "flush"));
        Assert.Equal(3, program.LookedUp.Count); // every name asked for once
    }

    [Fact]
    public void A_value_an_earlier_material_set_goes_back_to_zero_for_one_that_lacks_it()
    {
        var sized = Mask(50);
        sized.SetVector(Material.MaskSizeProperty, new Vector4(720, 1280, 0, 0));
        uniforms.Upload(sized);
        program.Calls.Clear();

        uniforms.Upload(Mask(40));

        // Mask(40) sets no mask size, so without the reset the 720 × 1280 of the earlier material
        // would stay in the program.
        Assert.Contains("_MaskSize=0,0", program.Calls);
        Assert.Contains("_Slider=40", program.Calls);
    }

    [Fact]
    public void A_material_with_nothing_the_program_reads_neither_flushes_nor_sets()
    {
        var grey = new Material(Shader.ImageGrey);
        grey.SetFloat("_Amount", 1);
        uniforms.Upload(grey);
        // The second material has no values, and none were set before it, so there is nothing to
        // reset either.
        uniforms.Upload(new Material(Shader.ImageGrey));
        Assert.Empty(program.Calls);
    }
}
