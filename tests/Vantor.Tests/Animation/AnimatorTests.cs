/*
 * Sets and reads bool parameters on an animator, by name and by hashed id, and pins the hash
 * itself as depending on the name alone.
 */
namespace Vantor.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void Bool_parameters_are_set_and_read_by_name_or_id_and_read_false_until_set()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        var animator = new GameObject("Lamp").AddComponent<Animator>();

        Assert.False(animator.GetBool("LightIsOn"));
        animator.SetBool("LightIsOn", true);
        // Written by name and read by id here, then the other way round below, so both routes must
        // reach the same stored value.
        Assert.True(animator.GetBool(Animator.StringToHash("LightIsOn")));
        animator.SetBool(Animator.StringToHash("LightIsOn"), false);
        Assert.False(animator.GetBool("LightIsOn"));
    }

    [Fact]
    public void A_parameter_id_depends_on_the_name_alone()
    {
        Assert.Equal(Animator.StringToHash("IsBroken"), Animator.StringToHash("IsBroken"));
        Assert.NotEqual(Animator.StringToHash("IsBroken"), Animator.StringToHash("LightIsOn"));
        // 32-bit FNV-1a of the empty name is its offset basis: the same in every run and process.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(string.Empty));
    }
}
