// Loaded into a game that the crash check kills from inside: the Nth write to a file of one folder puts down only the first part of its
// bytes, and then the process is killed, as a power cut in the middle of that write would leave it. It takes the calls by which the
// .NET runtime writes and copies files, so it sees every write of the game's, whichever file and however the game makes it.
//
// KESTRUNE_TEAR_FOLDER  the folder, as an absolute path; through symbolic links or not, it is compared as the system resolves it
// KESTRUNE_TEAR_AT      which write to a file of it is torn, counting from 1 across all threads
// KESTRUNE_TEAR_KEEP    how much of that write's bytes is put down, in thousandths
// KESTRUNE_TEAR_LEAST   how many bytes a write must have at least to be counted; unset, every write counts
// KESTRUNE_TEAR_GATED   set: no write is counted until the process calls kestrune_tear_open(), as it begins what is to be torn

#define _GNU_SOURCE
#include <dlfcn.h>
#include <limits.h>
#include <signal.h>
#include <stdarg.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/sendfile.h>
#include <sys/syscall.h>
#include <sys/uio.h>
#include <unistd.h>

static char folder[4096];
static size_t folder_length;
static long tear_at;
static long keep_thousandths;
static long least_bytes;
static long writes;
static int tearing;
static int gated;

__attribute__((constructor)) static void start(void)
{
    const char *given = getenv("KESTRUNE_TEAR_FOLDER"), *at = getenv("KESTRUNE_TEAR_AT"), *keep = getenv("KESTRUNE_TEAR_KEEP"),
               *least = getenv("KESTRUNE_TEAR_LEAST");
    if (given == NULL || at == NULL)
    {
        return;
    }

    // A file's path, as the system names an open one, runs through no symbolic link, so neither may the folder's.
    char resolved[PATH_MAX];
    const char *real = realpath(given, resolved) != NULL ? resolved : given;
    if (strlen(real) + 2 > sizeof folder)
    {
        return;
    }

    snprintf(folder, sizeof folder, "%s/", real);
    folder_length = strlen(folder);
    tear_at = atol(at);
    keep_thousandths = keep == NULL ? 0 : atol(keep);
    least_bytes = least == NULL ? 0 : atol(least);
    gated = getenv("KESTRUNE_TEAR_GATED") != NULL;

    // Programs that the game starts, such as a link's opener, write as they were.
    unsetenv("LD_PRELOAD");
}

// Answers how many of the count bytes to put down before the kill, or -1 to write them all as usual. A write after the torn one
// waits for the kill, so that nothing reaches the folder after it.
static ssize_t torn(int descriptor, size_t count, char *path, size_t room)
{
    if (tear_at <= 0)
    {
        return -1;
    }

    char link[64];
    snprintf(link, sizeof link, "/proc/self/fd/%d", descriptor);
    ssize_t length = readlink(link, path, room - 1);
    if (length < (ssize_t)folder_length || strncmp(path, folder, folder_length) != 0)
    {
        return -1;
    }

    path[length] = '\0';
    while (__atomic_load_n(&tearing, __ATOMIC_SEQ_CST))
    {
        pause();
    }

    if ((long)count < least_bytes || __atomic_load_n(&gated, __ATOMIC_SEQ_CST))
    {
        return -1;
    }

    long number = __atomic_add_fetch(&writes, 1, __ATOMIC_SEQ_CST);
    if (number < tear_at)
    {
        return -1;
    }

    while (number > tear_at)
    {
        pause();
    }

    __atomic_store_n(&tearing, 1, __ATOMIC_SEQ_CST);
    return (ssize_t)(count * (size_t)keep_thousandths / 1000);
}

// Called by the process itself, where it was started gated: the writes from now on are counted.
__attribute__((visibility("default"))) void kestrune_tear_open(void)
{
    __atomic_store_n(&gated, 0, __ATOMIC_SEQ_CST);
}

static void die(const char *path, size_t kept, size_t count)
{
    dprintf(STDERR_FILENO, "torn write: %s, %zu of %zu bytes\n", path + folder_length, kept, count);
    kill(getpid(), SIGKILL);
    for (;;)
    {
        pause();
    }
}

ssize_t write(int descriptor, const void *buffer, size_t count)
{
    static ssize_t (*real)(int, const void *, size_t);
    if (real == NULL)
    {
        real = (ssize_t (*)(int, const void *, size_t))dlsym(RTLD_NEXT, "write");
    }

    char path[4096];
    ssize_t keep = torn(descriptor, count, path, sizeof path);
    if (keep < 0)
    {
        return real(descriptor, buffer, count);
    }

    if (keep > 0)
    {
        real(descriptor, buffer, (size_t)keep);
    }

    die(path, (size_t)keep, count);
    return -1;
}

ssize_t pwrite64(int descriptor, const void *buffer, size_t count, off_t offset)
{
    static ssize_t (*real)(int, const void *, size_t, off_t);
    if (real == NULL)
    {
        real = (ssize_t (*)(int, const void *, size_t, off_t))dlsym(RTLD_NEXT, "pwrite64");
    }

    char path[4096];
    ssize_t keep = torn(descriptor, count, path, sizeof path);
    if (keep < 0)
    {
        return real(descriptor, buffer, count, offset);
    }

    if (keep > 0)
    {
        real(descriptor, buffer, (size_t)keep, offset);
    }

    die(path, (size_t)keep, count);
    return -1;
}

ssize_t pwritev64(int descriptor, const struct iovec *pieces, int number, off_t offset)
{
    static ssize_t (*real)(int, const struct iovec *, int, off_t);
    if (real == NULL)
    {
        real = (ssize_t (*)(int, const struct iovec *, int, off_t))dlsym(RTLD_NEXT, "pwritev64");
    }

    size_t count = 0;
    for (int piece = 0; piece < number; piece++)
    {
        count += pieces[piece].iov_len;
    }

    char path[4096];
    ssize_t keep = torn(descriptor, count, path, sizeof path);
    if (keep < 0)
    {
        return real(descriptor, pieces, number, offset);
    }

    // The pieces that fit in what is kept go down whole, and the one that it ends in goes down in part.
    size_t left = (size_t)keep;
    for (int piece = 0; piece < number && left > 0; piece++)
    {
        struct iovec part = {pieces[piece].iov_base, left < pieces[piece].iov_len ? left : pieces[piece].iov_len};
        real(descriptor, &part, 1, offset);
        offset += (off_t)part.iov_len;
        left -= part.iov_len;
    }

    die(path, (size_t)keep, count);
    return -1;
}

// The runtime copies a file by a bare system call where the system has one, and by sendfile where it has not.
long syscall(long number, ...)
{
    static long (*real)(long, ...);
    if (real == NULL)
    {
        real = (long (*)(long, ...))dlsym(RTLD_NEXT, "syscall");
    }

    va_list given;
    va_start(given, number);
    long arguments[6];
    for (int argument = 0; argument < 6; argument++)
    {
        arguments[argument] = va_arg(given, long);
    }

    va_end(given);
    char path[4096];
    ssize_t keep = number == SYS_copy_file_range && arguments[2] >= 0
        ? torn((int)arguments[2], (size_t)arguments[4], path, sizeof path)
        : -1;
    if (keep < 0)
    {
        return real(number, arguments[0], arguments[1], arguments[2], arguments[3], arguments[4], arguments[5]);
    }

    if (keep > 0)
    {
        real(number, arguments[0], arguments[1], arguments[2], arguments[3], (long)keep, arguments[5]);
    }

    die(path, (size_t)keep, (size_t)arguments[4]);
    return -1;
}

ssize_t sendfile64(int descriptor, int source, off_t *offset, size_t count)
{
    static ssize_t (*real)(int, int, off_t *, size_t);
    if (real == NULL)
    {
        real = (ssize_t (*)(int, int, off_t *, size_t))dlsym(RTLD_NEXT, "sendfile64");
    }

    char path[4096];
    ssize_t keep = torn(descriptor, count, path, sizeof path);
    if (keep < 0)
    {
        return real(descriptor, source, offset, count);
    }

    if (keep > 0)
    {
        real(descriptor, source, offset, (size_t)keep);
    }

    die(path, (size_t)keep, count);
    return -1;
}
