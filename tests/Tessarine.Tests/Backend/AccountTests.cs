/*
 * Checks accounts and the local games platform through a TestBackend, whose Await pumps until a
 * task ends. Both properties read backend.Current afresh, so the first use after Close starts a
 * new backend on the same files. Refusals go through one helper, which also checks that the
 * exception text does not give the password away.
 */
using System.Text;
using Tessarine.Backend;

namespace Tessarine.Tests.Backend;

public sealed class AccountTests : IDisposable
{
    private const string PASSWORD = "correct-horse";
    /// <summary>
    /// Contains the password, so an error that quoted the address would also trip the search in
    /// AssertRefused.
    /// </summary>
    private const string EMAIL = PASSWORD + "@device.example";

    private readonly TestBackend backend = new();

    private IAccounts Accounts => backend.Current.Accounts;

    private IGamesPlatform Platform => backend.Current.GamesPlatform;

    public void Dispose() => backend.Dispose();

    [Fact]
    public void An_account_opens_to_its_own_password_until_it_is_deleted_whatever_the_hash_cost_becomes()
    {
        var userId = backend.Await(Accounts.CreateWithEmailAndPassword(EMAIL, PASSWORD));
        backend.Close();
        // The account was hashed with TestBackend's 2 iterations. Signing in under 5 works only if
        // the old hash can still be checked at its own cost.
        backend.Options = backend.Options with { PasswordHashIterations = 5 };

        AssertRefused(Accounts.CreateWithEmailAndPassword(EMAIL, "another"));
        AssertRefused(Accounts.SignInWithEmailAndPassword(EMAIL, "wrong"));
        AssertRefused(Accounts.SignInWithEmailAndPassword("other@device.example", PASSWORD));
        Assert.Null(Accounts.CurrentUserId);

        backend.Await(Accounts.SignInWithEmailAndPassword(EMAIL, PASSWORD));
        Assert.Equal(userId, Accounts.CurrentUserId);

        backend.Await(Accounts.DeleteCurrentUser());
        Assert.Null(Accounts.CurrentUserId);
        AssertRefused(Accounts.SignInWithEmailAndPassword(EMAIL, PASSWORD));
    }

    [Fact]
    public void Neither_address_nor_password_is_stored_in_the_clear_and_equal_passwords_hash_differently()
    {
        backend.Await(Accounts.CreateWithEmailAndPassword(EMAIL, PASSWORD));
        backend.Await(Accounts.CreateWithEmailAndPassword("other@device.example", PASSWORD));

        // Two distinct hashes for one password mean that something else goes into each. Sql closes
        // the backend first, so none is running when the file is read below.
        Assert.Equal(2, backend.Sql("SELECT DISTINCT hex(password_hash) FROM accounts").Count);
        // Latin1 turns each byte into one character, so plain ASCII text can be searched for in a
        // binary file.
        var stored = File.ReadAllText(backend.Options.DatabasePath, Encoding.Latin1);
        Assert.DoesNotContain(PASSWORD, stored);
        Assert.DoesNotContain("device.example", stored);
    }

    [Fact]
    public void The_local_profile_gives_single_use_codes_and_the_same_user_on_every_start()
    {
        AssertRefused(Platform.SignInAutomatically());
        Platform.Activate();
        Assert.False(backend.Await(Platform.SignInAutomatically()));
        AssertRefused(Platform.RequestAccessCode());
        Assert.True(backend.Await(Platform.SignInInteractively()));

        var code = backend.Await(Platform.RequestAccessCode());
        var userId = backend.Await(Accounts.SignInWithAccessCode(code));
        AssertRefused(Accounts.SignInWithAccessCode(code));

        backend.Close();
        Platform.Activate();
        // This gave false before; the interactive sign-in must have been remembered across the
        // restart.
        Assert.True(backend.Await(Platform.SignInAutomatically()));
        Assert.Equal(userId, backend.Await(Accounts.SignInWithAccessCode(backend.Await(Platform.RequestAccessCode()))));
    }

    private void AssertRefused(Task operation) =>
        Assert.DoesNotContain(PASSWORD, Assert.Throws<BackendException>(() => backend.Await(operation)).ToString());
}
